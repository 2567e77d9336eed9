using Orrery.App.Content.Pictures;
using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.App.Pages.Natal.Keep;

/// The wheel as it is kept: the picture on a light strip with its caption under it, one line each (the name,
/// the birth, the house system), set in the wheel's own font and sized to the picture's width.
internal static class CaptionedPicture
{
    public static Picture Compose(Picture wheel, IReadOnlyList<string> lines)
    {
        var textSize = Math.Max(14f, wheel.Width / 38f);
        var lineHeight = textSize * 1.45f;
        var strip = (int)Math.Ceiling(lines.Count * lineHeight + textSize * 1.4f);
        using var art = new ArtCanvas(wheel.Width, wheel.Height + strip);
        art.Canvas.Clear(new SKColor(251, 246, 237));
        var info = new SKImageInfo(wheel.Width, wheel.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var data = SKData.CreateCopy(wheel.Pixels))
        using (var image = SKImage.FromPixels(info, data, info.RowBytes))
            if (image is not null) art.Canvas.DrawImage(image, 0, 0);
        using var font = new SKFont(SymbolFont.Symbols, textSize);
        using var bold = new SKFont(SymbolFont.Bold, textSize * 1.1f);
        using var ink = new SKPaint { Color = new SKColor(22, 32, 68), IsAntialias = true };
        var y = wheel.Height + textSize * 1.2f;
        for (var i = 0; i < lines.Count; i++, y += lineHeight)
            art.Canvas.DrawText(Fit(lines[i], i == 0 ? bold : font, wheel.Width - textSize * 2), wheel.Width / 2f, y, SKTextAlign.Center,
                i == 0 ? bold : font, ink);
        return new Picture(art.Width, art.Height, art.ToRgba().ToArray(), "captioned " + wheel.Name);
    }

    // A line longer than the picture is cut with an ellipsis rather than running off its edges.
    private static string Fit(string line, SKFont font, float width)
    {
        if (font.MeasureText(line) <= width) return line;
        var cut = line;
        while (cut.Length > 1 && font.MeasureText(cut + "\u2026") > width) cut = cut[..^1];
        return cut.TrimEnd() + "\u2026";
    }
}
