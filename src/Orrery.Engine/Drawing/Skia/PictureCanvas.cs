using SkiaSharp;

namespace Orrery.Engine.Drawing.Skia;

/// <summary>A CPU canvas for drawing pictures in code with SkiaSharp; the result becomes an engine
/// <see cref="Picture"/>, identical headless and in the window.</summary>
public sealed class PictureCanvas : IDisposable
{
    private readonly SKBitmap _bitmap;

    /// <summary>A transparent canvas of <paramref name="width"/> × <paramref name="height"/> pixels, origin top-left.</summary>
    public PictureCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a canvas needs a positive size");
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(SKColors.Transparent);
    }

    /// <summary>Draws here; y points down, units are pixels.</summary>
    public SKCanvas Canvas { get; }

    /// <summary>Width of the picture in pixels.</summary>
    public int Width => _bitmap.Width;

    /// <summary>Height of the picture in pixels.</summary>
    public int Height => _bitmap.Height;

    /// <summary>Draws once into a new picture.</summary>
    public static Picture Draw(int width, int height, Action<SKCanvas> draw, string name = "")
    {
        using var canvas = new PictureCanvas(width, height);
        draw(canvas.Canvas);
        return canvas.ToPicture(name);
    }

    /// <summary>A new picture holding what was drawn so far.</summary>
    public Picture ToPicture(string name = "")
    {
        var picture = new Picture(Width, Height, name);
        CopyPixels(picture.Pixels);
        return picture;
    }

    /// <summary>Replaces the pixels of a picture of the same size and marks it changed, so the window uploads it again.</summary>
    public void CopyInto(Picture picture)
    {
        if (picture.Width != Width || picture.Height != Height)
            throw new ArgumentException($"a {picture.Width}×{picture.Height} picture cannot take a {Width}×{Height} canvas");
        CopyPixels(picture.Pixels);
        picture.MarkChanged();
    }

    /// <summary>The engine's own font at a size, so pictures and labels look alike; dispose it after use.</summary>
    public static SKFont Font(float size, FontWeight weight = FontWeight.Regular)
    {
        return new SKFont(SkiaTextMeasurer.Default.Typeface(weight), size) { Subpixel = true, Edging = SKFontEdging.Antialias };
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
    }

    private void CopyPixels(byte[] target)
    {
        Canvas.Flush();
        // Pictures hold straight alpha; Skia draws premultiplied, so read back through an unpremultiplied view.
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            using var source = _bitmap.PeekPixels();
            fixed (byte* pixels = target)
                source.ReadPixels(info, (nint)pixels, info.RowBytes, 0, 0);
        }
    }
}
