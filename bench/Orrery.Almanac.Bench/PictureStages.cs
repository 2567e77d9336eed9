using System.Diagnostics;
using System.Runtime.InteropServices;
using Orrery.Almanac.Charts;

namespace Orrery.Almanac.Bench;

/// Stages run ("picture-stages"): the wall-clock time of each stage of our writer on the 920-pixel wheel, one drawn
/// picture encoded again and again, so the next saving can be looked for where the time is. Each figure is the median
/// of five rounds; the whole writer comes last, with the copy that gives it fresh pixels each time.
internal static class PictureStages
{
    public static int Run(int pictures = 200)
    {
        using var raster = new WheelRaster();
        var chart = WheelPictureBench.Sample();
        var size = WheelPictureBench.Size;
        var rowBytes = size * 4;
        var drawn = raster.PaintPixels(chart, size).GetPixelSpan().ToArray();
        var straight = drawn.ToArray();
        for (var y = 0; y < size; y++) Unpremultiply.InPlace(straight.AsSpan(y * rowBytes, rowBytes));
        var work = new byte[drawn.Length];
        var masks = new RepeatMasks();
        var deflater = new ScanlineDeflater();
        var writer = new PngWriter();
        Span<byte> Row(byte[] pixels, int y) => pixels.AsSpan(y * rowBytes, rowBytes);
        var stages = new (string Name, Action Run)[]
        {
            ("drawing", () => raster.PaintPixels(chart, size).Dispose()),
            ("copying the pixels", () => drawn.CopyTo(work, 0)),
            ("unpremultiplying, and copy", () =>
            {
                drawn.CopyTo(work, 0);
                for (var y = 0; y < size; y++) Unpremultiply.InPlace(Row(work, y));
            }),
            ("Adler-32", () => new Adler32().Append(straight)),
            ("repeat masks", () =>
            {
                for (var y = 1; y < size; y++)
                    masks.Mark(MemoryMarshal.Cast<byte, uint>(Row(straight, y)), MemoryMarshal.Cast<byte, uint>(Row(straight, y - 1)));
            }),
            ("deflating, Adler and masks", () =>
            {
                deflater.Begin(rowBytes);
                for (var y = 0; y < size; y++) deflater.Row(Row(straight, y), y == 0 ? default : Row(straight, y - 1));
                deflater.Finish();
            }),
            ("the whole writer", () =>
            {
                drawn.CopyTo(work, 0);
                writer.Write(work, size, size, rowBytes);
            }),
        };
        foreach (var (_, run) in stages)
            for (var i = 0; i < 30; i++) run();     // compiled and warm
        drawn.CopyTo(work, 0);
        Console.WriteLine($"PNG of {writer.Write(work, size, size, rowBytes).Length} bytes");
        foreach (var (name, run) in stages)
        {
            var rounds = Enumerable.Range(0, 5).Select(_ => Milliseconds(run, pictures)).Order().ToArray();
            Console.WriteLine($"{name,-28} {rounds[2],6:F3} ms a picture  (rounds {rounds[0]:F3}–{rounds[^1]:F3})");
        }
        return 0;
    }

    private static double Milliseconds(Action run, int count)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < count; i++) run();
        return clock.Elapsed.TotalMilliseconds / count;
    }
}
