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
    // One font per face and size, so measuring and drawing many labels makes few.
    private readonly Dictionary<(SKTypeface, float), SKFont> _bySize = new();
    // The label layout measures the same few texts again on every turn it tries.
    private readonly Dictionary<(SKFont, string), SKRect> _inks = new();

    public SKFont Symbol(float size) => Make(Regular, size);

    public SKFont Text(float size, bool bold) => Make(bold ? BoldFace : Regular, size);

    /// <summary>Whether the symbol face has a glyph for every character of the text.</summary>
    public bool HasSymbol(string text) => Regular.ContainsGlyphs(text);

    /// <summary>The box the text's ink fills when drawn at the origin in this font, measured once per drawing.</summary>
    public SKRect Ink(SKFont font, string text)
    {
        if (_inks.TryGetValue((font, text), out var known)) return known;
        font.MeasureText(text, out var ink);
        _inks[(font, text)] = ink;
        return ink;
    }

    private SKFont Make(SKTypeface face, float size)
    {
        if (_bySize.TryGetValue((face, size), out var made)) return made;
        var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.SubpixelAntialias };
        _made.Add(font);
        _bySize[(face, size)] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (var font in _made) font.Dispose();
    }
}
