using BenchmarkDotNet.Attributes;
using Orrery.Almanac.Charts;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;
using SkiaSharp;

namespace Orrery.Almanac.Bench;

/// The 920-pixel wheel: drawing alone (the floor), drawn and encoded by the picture library's encoder as the
/// service once did, and drawn and encoded by our writer.
[MemoryDiagnoser]
public class WheelPictureBench
{
    internal const int Size = 920;
    private WheelChart _chart = null!;
    private WheelRaster _raster = null!;

    [GlobalSetup]
    public void Setup()
    {
        _chart = Sample();
        _raster = new WheelRaster();
    }

    [GlobalCleanup]
    public void Cleanup() => _raster.Dispose();

    [Benchmark(Baseline = true)]
    public SKPixmap DrawOnly() => _raster.PaintPixels(_chart, Size);

    [Benchmark]
    public long DrawnAndEncodedByTheLibrary()
    {
        using var pixels = _raster.PaintPixels(_chart, Size);
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 3))!;
        return data.Size;
    }

    [Benchmark]
    public byte[] DrawnAndEncoded() => _raster.PaintPng(_chart, Size);

    [Benchmark]
    public byte[] OnePictureAlone() => WheelPainter.PaintPng(_chart, Size);

    internal static WheelChart Sample()
    {
        BirthChart.TryCompute(new BirthDetails(14, 7, 1990, 14, 45, 51.5, -0.12, 1), out var chart);
        return WheelChartMapping.ToWheel(chart);
    }
}

/// Our PNG writer alone on the 920-pixel wheel's pixels, at each row filter and deflate level; the PNG's length
/// is printed once per setting.
[ShortRunJob]
[MemoryDiagnoser]
public class WheelEncodingBench
{
    private byte[] _pixels = null!;
    private PngWriter _writer = null!;

    [Params(PngRowFilter.None, PngRowFilter.Up)]
    public PngRowFilter Filter { get; set; }

    [Params(1, 2, 3, 6)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        using var raster = new WheelRaster();
        _pixels = raster.PaintPixels(WheelPictureBench.Sample(), WheelPictureBench.Size).GetPixelSpan().ToArray();
        _writer = new PngWriter(Filter, Level);
        Console.WriteLine($"// {Filter} level {Level}: {Encode().Length} bytes");
    }

    [Benchmark]
    public byte[] Encode() => _writer.Write(_pixels, WheelPictureBench.Size, WheelPictureBench.Size, WheelPictureBench.Size * 4);
}
