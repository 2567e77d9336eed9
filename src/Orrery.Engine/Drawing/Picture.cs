namespace Orrery.Engine.Drawing;

/// <summary>An RGBA picture (8 bits per channel, rows top to bottom, not premultiplied).
/// <see cref="Version"/> grows on every change so a backend knows when to upload it again.
/// A picture made by <see cref="Drawn"/> draws its pixels when they are first read, and a backend that keeps
/// them elsewhere (a texture) may let them go with <see cref="LetGoOfPixels"/>; they are drawn again if read again.</summary>
public sealed class Picture
{
    private readonly Func<byte[]>? _draw;
    private byte[]? _pixels;

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }
    /// <summary>Width × height × 4 bytes, row after row from the top; a drawn picture draws them here when it has none.</summary>
    public byte[] Pixels => _pixels ?? DrawPixels();
    /// <summary>Whether <see cref="Pixels"/> can be drawn again after <see cref="LetGoOfPixels"/>.</summary>
    public bool IsRedrawable => _draw is not null;
    /// <summary>Whether the pixels are in memory now (always, for a picture that is not drawn).</summary>
    public bool HasPixels => _pixels is not null;
    /// <summary>Name of the picture (a card, a sign); empty when none was given.</summary>
    public string Name { get; set; }
    /// <summary>Counts changes; starts at 1.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>A transparent picture of the given size.</summary>
    public Picture(int width, int height, string name = "")
        : this(width, height, new byte[checked(Math.Max(width, 0) * Math.Max(height, 0) * 4)], name) { }

    /// <summary>A picture over existing RGBA pixels, which must be width × height × 4 bytes.</summary>
    public Picture(int width, int height, byte[] pixels, string name = "")
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width), "Picture sizes cannot be negative.");
        if (pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer does not match the size.", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels;
        Name = name;
    }

    private Picture(int width, int height, Func<byte[]> draw, string name)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width), "Picture sizes cannot be negative.");
        Width = width;
        Height = height;
        _draw = draw;
        Name = name;
    }

    /// <summary>A picture whose pixels <paramref name="draw"/> makes (width × height × 4 bytes, the same every time),
    /// called when they are first read and again whenever they are read after being let go.</summary>
    public static Picture Drawn(int width, int height, Func<byte[]> draw, string name = "") => new(width, height, draw, name);

    /// <summary>Frees the pixels of a drawn picture; they are drawn again when next read. No effect on any other.</summary>
    public void LetGoOfPixels()
    {
        if (_draw is null) return;
        lock (_draw) _pixels = null;
    }

    private byte[] DrawPixels()
    {
        lock (_draw!)
        {
            if (_pixels is { } drawn) return drawn;
            var pixels = _draw();
            if (pixels.Length != Width * Height * 4)
                throw new InvalidOperationException($"The picture '{Name}' was drawn at the wrong size.");
            return _pixels = pixels;
        }
    }

    /// <summary>Call after writing into <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>The colour of one pixel; (0, 0) is the top-left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Sets one pixel; (0, 0) is the top-left corner. Call <see cref="MarkChanged"/> when done.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        var k = c.Clamped();
        Pixels[i] = (byte)MathF.Round(k.R * 255);
        Pixels[i + 1] = (byte)MathF.Round(k.G * 255);
        Pixels[i + 2] = (byte)MathF.Round(k.B * 255);
        Pixels[i + 3] = (byte)MathF.Round(k.A * 255);
    }

    /// <summary>A picture filled with one colour.</summary>
    public static Picture Solid(int width, int height, Color color, string name = "")
    {
        var p = new Picture(width, height, name);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                p.SetPixel(x, y, color);
        return p;
    }
}
