using Orrery.App.Content.Pictures;
using SkiaSharp;

namespace Orrery.App.Content.Tarot;

/// Draws one face of the deck: a night-blue card in a gold frame, its numeral or rank at the top,
/// its emblem or pips in the middle, and its name on a light banner at the foot.
internal static class TarotCardArt
{
    public const int Width = 200;
    public const int Height = 340;
    public const float EmblemX = Width / 2f;
    public const float EmblemY = 158;
    private const float BannerTop = 262;
    private const float BannerBottom = 324;
    private const float BannerInset = 14;

    public static readonly SKColor Gold = ArtPalette.Gold;
    public static readonly SKColor Cream = new(251, 246, 237);
    public static readonly SKColor Navy = new(22, 32, 68);

    public static byte[] Draw(TarotFace face)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        DrawGround(c, Deep(face.Suit));
        DrawFrame(c);
        using (var mark = new SKPaint { IsAntialias = true, Color = Gold })
            SymbolFont.DrawCentred(c, face.Mark, EmblemX, 40, face.Mark.Length > 3 ? 22 : 26, mark, SymbolFont.Bold);
        if (face.Suit == TarotSuit.Major) TarotEmblems.Draw(c, face.Rank);
        else if (face.IsCourt) TarotSuitArt.DrawCourt(c, face.Suit, face.Rank);
        else TarotSuitArt.DrawPips(c, face.Suit, face.PipCount);
        DrawBanner(c, face.Name);
        return art.ToRgba();
    }

    /// The night ground of a card, from the shared night blue to a suit's own deep colour.
    public static void DrawGround(SKCanvas c, SKColor deep)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
            [ArtPalette.Night, deep], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawRoundRect(new SKRect(1, 1, Width - 1, Height - 1), 16, 16, paint);
        using var glow = SKShader.CreateRadialGradient(new SKPoint(EmblemX, EmblemY), 92,
            [new SKColor(244, 210, 130, 46), new SKColor(244, 210, 130, 0)], SKShaderTileMode.Clamp);
        using var halo = new SKPaint { IsAntialias = true, Shader = glow };
        c.DrawCircle(EmblemX, EmblemY, 92, halo);
    }

    /// The double gold frame every card shares, its back included.
    public static void DrawFrame(SKCanvas c)
    {
        using var line = new SKPaint { IsAntialias = true, Color = Gold, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        c.DrawRoundRect(new SKRect(7, 7, Width - 7, Height - 7), 11, 11, line);
        line.StrokeWidth = 1.2f;
        line.Color = Gold.WithAlpha(170);
        c.DrawRoundRect(new SKRect(13, 13, Width - 13, Height - 13), 7, 7, line);
    }

    public static SKColor Deep(TarotSuit suit) => suit == TarotSuit.Major ? new SKColor(58, 30, 92) : ArtPalette.Deep(Element(suit));

    public static SKColor Light(TarotSuit suit) => suit == TarotSuit.Major ? Gold : ArtPalette.Light(Element(suit));

    // Wands are fire, Cups water, Swords air, Pentacles earth, in the palette's element order.
    private static int Element(TarotSuit suit) => suit switch
    {
        TarotSuit.Wands => 0, TarotSuit.Pentacles => 1, TarotSuit.Swords => 2, _ => 3,
    };

    private static void DrawBanner(SKCanvas c, string name)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = Cream };
        c.DrawRoundRect(new SKRect(BannerInset, BannerTop, Width - BannerInset, BannerBottom), 8, 8, fill);
        using var text = new SKPaint { IsAntialias = true, Color = Navy };
        var lines = BannerLines(name, out var size);
        var middle = (BannerTop + BannerBottom) / 2;
        if (lines.Length == 1) DrawLine(c, lines[0], middle, size, text);
        else
        {
            DrawLine(c, lines[0], middle - size * 0.62f, size, text);
            DrawLine(c, lines[1], middle + size * 0.62f, size, text);
        }
    }

    // One line at the largest size that fits; a long name breaks before its last word.
    private static string[] BannerLines(string name, out float size)
    {
        const float room = Width - 2 * BannerInset - 14;
        using var font = new SKFont(SymbolFont.Bold, 20);
        if (font.MeasureText(name) <= room) { size = 20; return [name]; }
        var cut = name.LastIndexOf(' ');
        string[] lines = cut > 0 ? [name[..cut], name[(cut + 1)..]] : [name];
        font.Size = size = 19;
        foreach (var line in lines)
            while (size > 11 && font.MeasureText(line) > room) font.Size = size -= 1;
        return lines;
    }

    private static void DrawLine(SKCanvas c, string text, float centreY, float size, SKPaint paint)
    {
        using var font = new SKFont(SymbolFont.Bold, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var width = font.MeasureText(text);
        font.GetFontMetrics(out var metrics);
        var baseline = centreY - (metrics.Ascent + metrics.Descent) / 2;
        c.DrawText(text, EmblemX - width / 2, baseline, SKTextAlign.Left, font, paint);
    }
}
