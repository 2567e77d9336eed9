/*
 * Each icon method passes Draw a name and a callback; Draw sets up a fresh canvas and one
 * round-capped white stroke paint, runs the callback at once and turns the pixels into a Picture.
 * The callbacks use plain pixel coordinates for a 128-pixel square centred on (64, 64), so
 * changing Size alone would shift the art off centre instead of scaling it. Solid parts such as
 * dots and sparkles bring their own fill paint, because the one handed in only strokes.
 */
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// The menu's icons: white line art of one stroke weight on a transparent square, so the menu
/// can tint them (white for the other entries, bronze for the current one).
internal static class MenuIcons
{
    public const int Size = 128;
    /// <summary>
    /// Half the width falls on each side of a path, so a circle of radius 50 reaches 53.5 pixels
    /// from the centre, inside the 64 available.
    /// </summary>
    private const float Stroke = 7f;

    public static Picture AboutMe() => Draw("about-me", (c, p) =>
    {
        c.DrawCircle(64, 44, 20, p);
        using var shoulders = new SKPath();
        shoulders.MoveTo(24, 108);
        // The curve peaks at y = 82.5, three quarters of the way from 108 to 74, which leaves a
        // gap below the head, whose circle ends at 64.
        shoulders.CubicTo(24, 74, 104, 74, 104, 108);
        c.DrawPath(shoulders, p);
        Sparkle(c, 104, 24, 12);
    });

    public static Picture Horoscopes() => Draw("horoscopes", (c, p) =>
    {
        using var moon = new SKPath();
        moon.AddCircle(58, 66, 42);
        using var bite = new SKPath();
        bite.AddCircle(80, 52, 36);
        // Subtracting the second circle leaves one closed crescent outline; stroking both circles
        // would show them whole.
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        c.DrawPath(crescent, p);
        Sparkle(c, 96, 86, 14);
    });

    public static Picture Compatibility() => Draw("compatibility", (c, p) =>
    {
        c.DrawCircle(46, 64, 30, p);
        c.DrawCircle(82, 64, 30, p);
        Sparkle(c, 64, 18, 9);
    });

    public static Picture Numerology() => Draw("numerology", (c, p) =>
    {
        DrawPolygon(c, p, 6, 48);
        using var digit = new SKPaint { IsAntialias = true, Color = SKColors.White };
        SymbolFont.DrawCentred(c, "7", 64, 64, 58, digit, SymbolFont.Bold);
    });

    public static Picture NatalChart() => Draw("natal-chart", (c, p) =>
    {
        c.DrawCircle(64, 64, 50, p);
        c.DrawCircle(64, 64, 22, p);
        using var spoke = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = Stroke * 0.6f };
        for (var k = 0; k < 12; k++)
        {
            var a = k * MathF.PI / 6;
            // Spokes are 30 degrees apart and run from the inner ring to the outer: k = 3 goes
            // from (64, 86) to (64, 114).
            c.DrawLine(64 + 22 * MathF.Cos(a), 64 + 22 * MathF.Sin(a), 64 + 50 * MathF.Cos(a), 64 + 50 * MathF.Sin(a), spoke);
        }
    });

    public static Picture TarotCard() => Draw("tarot", (c, p) =>
    {
        c.Save();
        c.RotateDegrees(-12, 52, 68);
        c.DrawRoundRect(new SKRect(26, 22, 74, 108), 8, 8, p);
        c.Restore();
        c.Save();
        c.RotateDegrees(10, 78, 64);
        using var face = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 0), BlendMode = SKBlendMode.Clear };
        var card = new SKRect(54, 20, 102, 106);
        // Clear erases the first card's lines under this one whatever the paint's colour, so it
        // must come before the outline is stroked.
        c.DrawRoundRect(card, 8, 8, face);
        c.DrawRoundRect(card, 8, 8, p);
        Sparkle(c, 78, 63, 14);
        c.Restore();
    });

    // Drawn as line art like the other icons: the circle, its S-curve and the two small dots.
    public static Picture ChineseHoroscopes() => Draw("chinese", (c, p) =>
    {
        c.DrawCircle(64, 64, 50, p);
        using var curve = new SKPath();
        // The negative sweep bulges left from (64, 14) to (64, 64); the next arc starts there and
        // bulges right to (64, 114), joined into one S.
        curve.AddArc(new SKRect(39, 14, 89, 64), -90, -180);
        curve.ArcTo(new SKRect(39, 64, 89, 114), -90, 180, false);
        c.DrawPath(curve, p);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawCircle(64, 39, 7, fill);
        c.DrawCircle(64, 89, 7, fill);
    });

    public static Picture Settings() => Draw("settings", (c, p) =>
    {
        using var tooth = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round };
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4;
            // The round caps add 7 pixels, so a tooth spans radii 31 to 57 and its inner end is
            // covered by the ring stroked at 34.
            c.DrawLine(64 + 38 * MathF.Cos(a), 64 + 38 * MathF.Sin(a), 64 + 50 * MathF.Cos(a), 64 + 50 * MathF.Sin(a), tooth);
        }
        c.DrawCircle(64, 64, 34, p);
        c.DrawCircle(64, 64, 12, p);
    });

    public static Picture Back() => Draw("back", (c, p) =>
    {
        using var arrow = new SKPath();
        arrow.MoveTo(78, 28);
        arrow.LineTo(42, 64);
        arrow.LineTo(78, 100);
        c.DrawPath(arrow, p);
    });

    private static Picture Draw(string name, Action<SKCanvas, SKPaint> draw)
    {
        using var art = new ArtCanvas(Size);
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = Stroke,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        draw(art.Canvas, paint);
        return new Picture(Size, Size, art.ToRgba(), name);
    }

    private static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        using var star = new SKPath();
        // Using the centre as control point pulls each side inward: with r = 12 a side's midpoint
        // lies 3 pixels across and 3 up or down from the centre.
        star.MoveTo(x, y - r);
        star.QuadTo(x, y, x + r, y);
        star.QuadTo(x, y, x, y + r);
        star.QuadTo(x, y, x - r, y);
        star.QuadTo(x, y, x, y - r);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawPath(star, fill);
    }

    private static void DrawPolygon(SKCanvas c, SKPaint p, int sides, float r)
    {
        using var path = new SKPath();
        for (var k = 0; k < sides; k++)
        {
            // Starting at -90 degrees puts the first corner at the top, as y grows downward: six
            // sides at r = 48 begin at (64, 16).
            var a = -MathF.PI / 2 + k * 2 * MathF.PI / sides;
            var (x, y) = (64 + r * MathF.Cos(a), 64 + r * MathF.Sin(a));
            if (k == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        c.DrawPath(path, p);
    }
}
