using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orrery.Almanac.Charts;

/// <summary>A drawing surface and PNG writer kept between pictures, so painting one allocates little more than
/// its PNG. What every chart of a size has, the paper disc and, for a chart with houses, the house disc, is drawn
/// once and copied in for each picture; the surface is made again only when the size changes. One raster serves one
/// thread at a time.</summary>
/// <remarks>The tight loops a picture runs through (testing the lines against the labels, unpremultiplying, deflating)
/// are compiled optimised from the first picture on: a service paints too few pictures for the runtime to get to them
/// soon by itself, and unoptimised each of its first dozen pictures took 10–19 ms instead of 3.</remarks>
internal sealed class WheelRaster : IDisposable
{
    private readonly PngWriter _png = new();
    private SKSurface? _surface;
    private byte[] _pixels = [];
    // The paper alone, and the paper with the house disc; each made when a chart first needs it.
    private byte[]? _paper, _paperAndHouses;
    private int _sizePx;

    /// <summary>The chart drawn as a square PNG of <paramref name="sizePx"/> pixels.</summary>
    public byte[] PaintPng(WheelChart chart, int sizePx)
    {
        Draw(chart, sizePx);
        return _png.Write(_pixels, sizePx, sizePx, sizePx * 4);
    }

    /// <summary>The chart drawn, for callers that encode it themselves; valid until the next call.</summary>
    public SKPixmap PaintPixels(WheelChart chart, int sizePx)
    {
        Draw(chart, sizePx);
        return _surface!.PeekPixels();
    }

    private void Draw(WheelChart chart, int sizePx)
    {
        if (_surface is null || _sizePx != sizePx) MakeSurface(sizePx);
        var canvas = _surface!.Canvas;
        ref var blank = ref chart.HasAngles ? ref _paperAndHouses : ref _paper;
        if (blank is null)
        {
            WheelPainter.DrawBackground(canvas, sizePx);
            if (chart.HasAngles) WheelPainter.DrawHouseDisc(canvas, sizePx);
            blank = _pixels.ToArray();
        }
        else
        {
            blank.CopyTo(_pixels.AsSpan());
        }
        WheelPainter.DrawChart(canvas, chart, sizePx, isHouseDiscDrawn: chart.HasAngles);
    }

    private void MakeSurface(int sizePx)
    {
        _surface?.Dispose();
        _surface = null;
        (_paper, _paperAndHouses) = (null, null);
        var info = new SKImageInfo(sizePx, sizePx, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Pinned, so the surface can draw straight into the array the writer reads.
        _pixels = GC.AllocateArray<byte>(info.BytesSize, pinned: true);
        _surface = SKSurface.Create(info, Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0), info.RowBytes)
            ?? throw new ArgumentOutOfRangeException(nameof(sizePx), sizePx, "No surface can be made of this size.");
        _sizePx = sizePx;
    }

    public void Dispose() => _surface?.Dispose();
}
