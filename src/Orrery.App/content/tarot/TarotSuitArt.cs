/*
 * Draws a card's suit emblem around the centre point held by TarotCardArt, either as a pattern of
 * pips or as one large symbol under a crown. DrawPips and DrawCourt both go through Symbol, which
 * moves and scales the canvas, hands over to the drawer for the suit and then restores the canvas.
 * Those drawers use fixed coordinates and rely on that transform, while Crown works directly in
 * the caller's coordinates.
 */
using System.Numerics;
using SkiaSharp;

namespace Orrery.App.Content.Tarot;

/// The four suit symbols (a budding wand, a chalice, a sword, a pentacle), laid out by count on
/// the numbered cards and under a crown on the court cards.
internal static class TarotSuitArt
{
    /// <summary>
    /// Distance from the middle column to a side one, so the two side columns stand 88 apart.
    /// </summary>
    private const float ColumnStep = 44;

    /// Pip places by count, in columns and rows of the emblem area.
    private static readonly Vector2[][] Layouts =
    [
        [new(0, 0)],
        [new(0, -1), new(0, 1)],
        [new(0, -1), new(0, 0), new(0, 1)],
        [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)],
        [new(-1, -1), new(1, -1), new(0, 0), new(-1, 1), new(1, 1)],
        [new(-1, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(1, 1)],
        [new(-1, -1), new(1, -1), new(0, -0.5f), new(-1, 0), new(1, 0), new(-1, 1), new(1, 1)],
        [new(-1, -1), new(1, -1), new(0, -0.5f), new(-1, 0), new(1, 0), new(0, 0.5f), new(-1, 1), new(1, 1)],
        [new(-1, -1.5f), new(1, -1.5f), new(-1, -0.5f), new(1, -0.5f), new(0, 0), new(-1, 0.5f), new(1, 0.5f), new(-1, 1.5f), new(1, 1.5f)],
        [
            new(-1, -1.5f), new(1, -1.5f), new(0, -1), new(-1, -0.5f), new(1, -0.5f),
            new(-1, 0.5f), new(1, 0.5f), new(0, 1), new(-1, 1.5f), new(1, 1.5f),
        ],
    ];

    public static void DrawPips(SKCanvas c, TarotSuit suit, int count)
    {
        // The clamp gives a count outside 1 to 10 the nearest layout instead of an index error.
        var layout = Layouts[Math.Clamp(count, 1, 10) - 1];
        // Nine and ten have rows out to ±1.5, so they need a closer step: 1.5 × 46 = 69 from the
        // centre, about the same reach as 1 × 66 for the smaller counts.
        var tall = count >= 9;
        var rowStep = tall ? 46f : 66f;
        // Pips shrink as they crowd: at a row step of 46, a size of 38 leaves 8 between neighbours
        // in a column.
        var size = count == 1 ? 118f : tall ? 38f : count >= 4 ? 46f : 52f;
        foreach (var place in layout)
            Symbol(c, suit, TarotCardArt.EmblemX + place.X * ColumnStep, TarotCardArt.EmblemY + place.Y * rowStep, size);
    }

    /// Page, Knight, Queen and King (ranks 10–13): the suit's symbol under a crown that grows with the rank.
    public static void DrawCourt(SKCanvas c, TarotSuit suit, int rank)
    {
        var points = rank switch { 10 => 3, 11 => 4, _ => 5 };
        // The offsets keep the two apart: the crown's band ends 34 above the emblem centre, and
        // the 104-tall symbol's box starts 22 above it.
        Crown(c, TarotCardArt.EmblemX, TarotCardArt.EmblemY - 58, 92, points, isTall: rank == 13, hasOrbs: rank >= 12);
        Symbol(c, suit, TarotCardArt.EmblemX, TarotCardArt.EmblemY + 30, 104);
    }

    /// One suit symbol centred on (x, y), <paramref name="size"/> pixels tall.
    public static void Symbol(SKCanvas c, TarotSuit suit, float x, float y, float size)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = TarotCardArt.Light(suit), Style = SKPaintStyle.Fill };
        // The width is in units of the symbol's 100-unit box and is scaled along with it: size 104
        // gives 4, drawn about 4.2 wide.
        using var line = new SKPaint
        {
            IsAntialias = true, Color = TarotCardArt.Gold, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1.5f, size / 26),
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        // Save and Restore must stay paired, or each pip would start from the previous one's
        // offset and scale. Translating before scaling keeps x and y in the caller's units.
        c.Save();
        c.Translate(x, y);
        c.Scale(size / 100f);
        switch (suit)
        {
            case TarotSuit.Wands: Wand(c, fill, line); break;
            case TarotSuit.Cups: Cup(c, fill, line); break;
            case TarotSuit.Swords: Sword(c, fill, line); break;
            default: Pentacle(c, fill, line); break;
        }
        c.Restore();
    }

    // The symbols are drawn in a box of 100 × 100 around the origin; the stroke is scaled with it.
    private static void Wand(SKCanvas c, SKPaint fill, SKPaint line)
    {
        using var staff = new SKPath();
        staff.AddRoundRect(new SKRect(-7, -46, 7, 48), 6, 6);
        // Fill goes first so that it doesn't cover the inner half of the outline; the other
        // symbols keep the same order.
        c.DrawPath(staff, fill);
        c.DrawPath(staff, line);
        using var leaf = new SKPath();
        leaf.MoveTo(6, -26);
        leaf.QuadTo(30, -40, 34, -18);
        leaf.QuadTo(16, -14, 6, -26);
        // Starts a second contour, so both leaves share one path without a line joining them.
        leaf.MoveTo(-6, -8);
        leaf.QuadTo(-30, -20, -32, 4);
        leaf.QuadTo(-14, 6, -6, -8);
        c.DrawPath(leaf, fill);
        c.DrawPath(leaf, line);
    }

    private static void Cup(SKCanvas c, SKPaint fill, SKPaint line)
    {
        using var cup = new SKPath();
        cup.MoveTo(-36, -44);
        cup.LineTo(36, -44);
        cup.CubicTo(36, -6, 20, 4, 6, 8);
        cup.LineTo(6, 30);
        cup.LineTo(26, 44);
        cup.LineTo(-26, 44);
        cup.LineTo(-6, 30);
        cup.LineTo(-6, 8);
        // Mirrors the right side's curve, run from the stem back up to the rim where the path
        // began.
        cup.CubicTo(-20, 4, -36, -6, -36, -44);
        cup.Close();
        c.DrawPath(cup, fill);
        c.DrawPath(cup, line);
        c.DrawLine(-30, -30, 30, -30, line);
    }

    private static void Sword(SKCanvas c, SKPaint fill, SKPaint line)
    {
        using var blade = new SKPath();
        blade.MoveTo(0, -50);
        blade.LineTo(8, -36);
        blade.LineTo(8, 22);
        blade.LineTo(-8, 22);
        blade.LineTo(-8, -36);
        blade.Close();
        c.DrawPath(blade, fill);
        c.DrawPath(blade, line);
        using var guard = new SKPath();
        guard.AddRoundRect(new SKRect(-28, 22, 28, 30), 4, 4);
        guard.AddRect(new SKRect(-4, 30, 4, 42));
        c.DrawPath(guard, fill);
        c.DrawPath(guard, line);
        // The pommel's top edge, at 41, overlaps the grip's end at 42, so no gap shows.
        c.DrawCircle(0, 46, 5, fill);
        c.DrawCircle(0, 46, 5, line);
    }

    private static void Pentacle(SKCanvas c, SKPaint fill, SKPaint line)
    {
        c.DrawCircle(0, 0, 44, fill);
        c.DrawCircle(0, 0, 44, line);
        using var star = new SKPath();
        for (var k = 0; k < 5; k++)
        {
            // Each step is 144°, two fifths of a turn, so the lines skip a corner and cross into a
            // five-pointed star; steps of 72° would trace a plain pentagon.
            var angle = -MathF.PI / 2 + k * 4 * MathF.PI / 5;
            var p = new SKPoint(34 * MathF.Cos(angle), 34 * MathF.Sin(angle));
            if (k == 0) star.MoveTo(p);
            else star.LineTo(p);
        }
        star.Close();
        using var ink = new SKPaint
        {
            IsAntialias = true, Color = TarotCardArt.Navy, Style = SKPaintStyle.Stroke, StrokeWidth = line.StrokeWidth * 1.4f,
            StrokeJoin = SKStrokeJoin.Round,
        };
        c.DrawPath(star, ink);
    }

    /// A gold crown centred on (x, y) with its points; the Queen's and King's carry pearls, the King's is taller.
    public static void Crown(SKCanvas c, float x, float y, float width, int points, bool isTall, bool hasOrbs)
    {
        using var gold = new SKPaint { IsAntialias = true, Color = TarotCardArt.Gold };
        using var rim = new SKPaint
        {
            IsAntialias = true, Color = new SKColor(150, 104, 52), Style = SKPaintStyle.Stroke, StrokeWidth = 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var half = width / 2;
        // Height of the tips above the band's top edge at y + 14: they reach y - 26 on the tall
        // crown and y - 16 otherwise.
        var peak = isTall ? 40f : 30f;
        using var crown = new SKPath();
        crown.MoveTo(x - half, y + 14);
        for (var k = 0; k < points; k++)
        {
            // Each point takes an equal slice with its tip in the middle and a valley at the right
            // end: width 92 with 4 points gives slices of 23 and tips 11.5 in.
            var left = x - half + width * k / points;
            crown.LineTo(left + width / points / 2, y + 14 - peak);
            crown.LineTo(left + width / points, y + 14 - peak * 0.35f);
        }
        // The last valley already lies on the right edge, so this drops straight down to the band.
        crown.LineTo(x + half, y + 14);
        crown.LineTo(x + half, y + 24);
        crown.LineTo(x - half, y + 24);
        crown.Close();
        c.DrawPath(crown, gold);
        c.DrawPath(crown, rim);
        if (!hasOrbs) return;
        // Each pearl sits over a tip, its centre 4 above it; with a radius of 4 it just touches
        // the point.
        for (var k = 0; k < points; k++)
            c.DrawCircle(x - half + width * (k + 0.5f) / points, y + 10 - peak, 4, gold);
    }
}
