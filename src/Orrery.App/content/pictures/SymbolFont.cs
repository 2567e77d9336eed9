using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// The typeface that carries the zodiac and planet symbols (DejaVu Sans, found by fontconfig),
/// and glyph drawing centred on a point by its ink bounds.
internal static class SymbolFont
{
    private static readonly Lazy<SKTypeface> _symbols = new(() =>
        SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Normal) ?? SKTypeface.Default);

    private static readonly Lazy<SKTypeface> _bold = new(() =>
        SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default);

    public static SKTypeface Symbols => _symbols.Value;
    public static SKTypeface Bold => _bold.Value;

    /// True when the typeface can draw the text; without it the picture keeps its rings only.
    public static bool CanDraw(string text) => Symbols.ContainsGlyphs(text);

    /// Draws the text so that its ink, not its baseline box, is centred on (x, y).
    public static void DrawCentred(SKCanvas canvas, string text, float x, float y, float size, SKPaint paint,
        SKTypeface? typeface = null)
    {
        using var font = new SKFont(typeface ?? Symbols, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        font.MeasureText(text, out var bounds, paint);
        canvas.DrawText(text, x - bounds.MidX, y - bounds.MidY, SKTextAlign.Left, font, paint);
    }
}
