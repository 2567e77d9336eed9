using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// A square CPU canvas that hands back straight RGBA bytes, rows from the top.
internal sealed class ArtCanvas : IDisposable
{
    private readonly SKBitmap _bitmap;

    public ArtCanvas(int size)
    {
        Size = size;
        _bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(SKColors.Transparent);
    }

    public int Size { get; }
    public float Center => Size / 2f;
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
