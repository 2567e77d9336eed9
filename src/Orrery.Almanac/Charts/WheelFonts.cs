using SkiaSharp;

namespace Orrery.Almanac.Charts;

/// <summary>The fonts of one drawing; DejaVu carries the zodiac and planet glyphs, and the
/// platform default stands in when it is missing so a picture is still drawn.</summary>
internal sealed class WheelFonts : IDisposable
{
    // Typefaces are immutable and shared across threads; looking them up costs a fontconfig query.
    private static readonly SKTypeface Regular = SKTypeface.FromFamilyName("DejaVu Sans") ?? SKTypeface.Default;
    private static readonly SKTypeface BoldFace = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? Regular;
    private readonly List<SKFont> _made = new();

    public SKFont Symbol(float size) => Make(Regular, size);

    public SKFont Text(float size, bool bold) => Make(bold ? BoldFace : Regular, size);

    private SKFont Make(SKTypeface face, float size)
    {
        var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.SubpixelAntialias };
        _made.Add(font);
        return font;
    }

    public void Dispose()
    {
        foreach (var font in _made) font.Dispose();
    }
}
