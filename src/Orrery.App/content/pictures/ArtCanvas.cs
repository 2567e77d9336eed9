/*
 * Pairs a Skia bitmap with a canvas that draws into it: callers draw through Canvas, read the
 * pixels with ToRgba, then dispose both.
 */
using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// A CPU canvas that hands back straight RGBA bytes, rows from the top.
internal sealed class ArtCanvas : IDisposable
{
    private readonly SKBitmap _bitmap;

    public ArtCanvas(int size) : this(size, size) { }

    public ArtCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        // Unpremul keeps colour bytes unscaled by alpha, so ToRgba returns straight RGBA, four
        // bytes a pixel.
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(SKColors.Transparent);
    }

    public int Width { get; }
    public int Height { get; }
    public float Center => Width / 2f;
    public SKCanvas Canvas { get; }

    public byte[] ToRgba()
    {
        Canvas.Flush();
        return _bitmap.Bytes;
    }

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}
