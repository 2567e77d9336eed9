namespace Orrery.Engine.Drawing;

/// <summary>An RGBA picture (8 bits per channel, rows top to bottom, not premultiplied).
/// <see cref="Version"/> grows on every change so a backend knows when to upload it again.</summary>
public sealed class Picture
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }
    /// <summary>Width × height × 4 bytes, row after row from the top.</summary>
    public byte[] Pixels { get; }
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
        Pixels = pixels;
        Name = name;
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
