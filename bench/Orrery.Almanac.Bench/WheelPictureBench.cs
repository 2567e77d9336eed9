using System.IO.Compression;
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

/// Our PNG writer alone on the 920-pixel wheel's pixels, against the runtime's zlib at level 1 deflating the same
/// unfiltered scanlines (the writer's way before); the lengths are printed once.
[ShortRunJob]
[MemoryDiagnoser]
public class WheelEncodingBench
{
    private const int Size = WheelPictureBench.Size;
    private byte[] _pixels = null!, _scanlines = null!, _work = null!;
    private PngWriter _writer = null!;
    private MemoryStream _zlib = null!;

    [GlobalSetup]
    public void Setup()
    {
        using var raster = new WheelRaster();
        _pixels = raster.PaintPixels(WheelPictureBench.Sample(), Size).GetPixelSpan().ToArray();
        _scanlines = new byte[Size * (Size * 4 + 1)];
        for (var y = 0; y < Size; y++)
        {
            var scanline = _scanlines.AsSpan(y * (Size * 4 + 1) + 1, Size * 4);
            _pixels.AsSpan(y * Size * 4, Size * 4).CopyTo(scanline);
            Unpremultiply.InPlace(scanline);
        }
        _writer = new PngWriter();
        _work = new byte[_pixels.Length];
        _zlib = new MemoryStream();
        Console.WriteLine($"// our writer: {OurWriter().Length} bytes; zlib level 1: {ZlibLevel1()} bytes");
    }

    [Benchmark(Baseline = true)]
    public long ZlibLevel1()
    {
        _zlib.SetLength(0);
        using (var deflater = new ZLibStream(_zlib, new ZLibCompressionOptions { CompressionLevel = 1 }, leaveOpen: true))
            deflater.Write(_scanlines);
        return _zlib.Length;
    }

    [Benchmark]
    // The writer unpremultiplies where the pixels lie, so each picture starts from a fresh copy, as a drawn one does.
    public byte[] OurWriter()
    {
        _pixels.CopyTo(_work, 0);
        return _writer.Write(_work, Size, Size, Size * 4);
    }
}
