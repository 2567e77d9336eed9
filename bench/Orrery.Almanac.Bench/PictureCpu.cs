using System.Diagnostics;
using Orrery.Almanac.Charts;
using SkiaSharp;

namespace Orrery.Almanac.Bench;

/// CPU run ("picture-cpu"): the processor time of the whole process per 920-pixel wheel, which a loaded machine
/// stretches far less than the wall clock. Drawing alone is the floor; the library's encoder is the way the
/// service painted before; each figure is the median of five rounds.
internal static class PictureCpu
{
    public static int Run(int pictures = 200)
    {
        using var raster = new WheelRaster();
        var chart = WheelPictureBench.Sample();
        var size = WheelPictureBench.Size;
        var ways = new (string Name, Action Paint)[]
        {
            ("drawing alone (floor)", () => raster.PaintPixels(chart, size).Dispose()),
            ("as before: fresh, library", () => AsBefore(chart, size)),
            ("drawn, library encoder", () =>
            {
                using var pixels = raster.PaintPixels(chart, size);
                using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 3));
            }),
            ("drawn, our writer", () => raster.PaintPng(chart, size)),
            ("one picture, fresh surface", () => WheelPainter.PaintPng(chart, size)),
        };
        foreach (var way in ways)
            for (var i = 0; i < 30; i++) way.Paint();     // compiled and warm
        double floor = 0;
        foreach (var (name, paint) in ways)
        {
            var rounds = Enumerable.Range(0, 5).Select(_ => CpuMs(paint, pictures)).Order().ToArray();
            if (floor == 0) floor = rounds[2];
            Console.WriteLine($"{name,-28} {rounds[2],6:F2} ms CPU a picture  ({rounds[2] / floor:F2}× the floor; rounds {rounds[0]:F2}–{rounds[^1]:F2})");
        }
        return 0;
    }

    // The service's picture before: a new surface for each, the disc drawn each time, the library's encoder.
    private static void AsBefore(WheelChart chart, int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        WheelPainter.DrawBackground(surface.Canvas, size);
        WheelPainter.DrawChart(surface.Canvas, chart, size);
        using var pixels = surface.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 3))!;
        data.ToArray();
    }

    private static double CpuMs(Action paint, int count)
    {
        var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        for (var i = 0; i < count; i++) paint();
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalMilliseconds / count;
    }
}
