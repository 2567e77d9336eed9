using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orrery.Almanac.Charts;

/// <summary>A drawing surface and PNG writer kept between pictures, so painting one allocates little more than
/// its PNG. The paper disc under every chart of a size is drawn once and copied in for each picture; the surface
/// is made again only when the size changes. One raster serves one thread at a time.</summary>
internal sealed class WheelRaster : IDisposable
{
    private readonly PngWriter _png;
    private SKSurface? _surface;
    private byte[] _pixels = [], _blank = [];
    private int _sizePx;

    public WheelRaster(PngWriter? png = null) => _png = png ?? new PngWriter();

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
        if (_surface is null || _sizePx != sizePx)
            MakeSurface(sizePx);
        else
            _blank.CopyTo(_pixels.AsSpan());
        WheelPainter.DrawChart(_surface!.Canvas, chart, sizePx);
    }

    private void MakeSurface(int sizePx)
    {
        _surface?.Dispose();
        _surface = null;
        var info = new SKImageInfo(sizePx, sizePx, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Pinned, so the surface can draw straight into the array the writer reads.
        _pixels = GC.AllocateArray<byte>(info.BytesSize, pinned: true);
        _surface = SKSurface.Create(info, Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0), info.RowBytes)
            ?? throw new ArgumentOutOfRangeException(nameof(sizePx), sizePx, "No surface can be made of this size.");
        _sizePx = sizePx;
        WheelPainter.DrawBackground(_surface.Canvas, sizePx);
        _blank = _pixels.ToArray();
    }

    public void Dispose() => _surface?.Dispose();
}
