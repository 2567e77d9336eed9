using SkiaSharp;

namespace Orrery.Engine.Services.Desktop;

/// <summary>Writes straight RGBA pixels (rows from the top) as a PNG file.</summary>
public static class PngFile
{
    /// <summary>Encodes and writes the picture, replacing the file atomically; throws IOException on failure.</summary>
    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes do not hold {width}×{height} RGBA pixels");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var data = SKData.CreateCopy(rgba[..(width * height * 4)]);
        using var image = SKImage.FromPixels(info, data, info.RowBytes)
                          ?? throw new IOException("the pixels could not be wrapped as a picture");
        using var png = image.Encode(SKEncodedImageFormat.Png, 100)
                        ?? throw new IOException("the picture could not be encoded as PNG");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = path + ".tmp";
        using (var file = File.Create(temp)) png.SaveTo(file);
        File.Move(temp, path, overwrite: true);
    }
}
