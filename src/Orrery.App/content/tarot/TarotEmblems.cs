/*
 * Draws the picture in the middle of a major card. TarotCardArt.Draw calls Draw after the ground
 * and frame and before the banner; Draw makes a stroke paint and a fill paint, moves the origin to
 * the emblem point and runs the method that the card's number selects. Those methods share one
 * signature so that they fit the table, even where one paint goes unused. They work in pixels
 * about (0, 0), with y growing downwards, and keep no state.
 */
using SkiaSharp;

namespace Orrery.App.Content.Tarot;

/// The emblem of each card of the Major Arcana, drawn in gold line art about the card's centre in a
/// box of ±60 pixels: a bundle on a staff for The Fool up to a wreath for The World.
internal static class TarotEmblems
{
    /// <summary>
    /// The position is the card's number, so the order must match MajorNames in TarotDeck: Strength
    /// sits at 8 and Justice at 11. Swapping two entries would put an emblem over the wrong name.
    /// </summary>
    private static readonly Action<SKCanvas, SKPaint, SKPaint>[] Emblems =
    [
        Fool, Magician, HighPriestess, Empress, Emperor, Hierophant, Lovers, Chariot, Strength, Hermit, Wheel,
        Justice, HangedMan, Death, Temperance, Devil, Tower, Star, Moon, Sun, Judgement, World,
    ];

    /// <summary>
    /// The number must be 0 to 21; for a major card it is the face's Rank, which equals its deck
    /// position.
    /// </summary>
    public static void Draw(SKCanvas c, int number)
    {
        using var line = new SKPaint
        {
            IsAntialias = true, Color = TarotCardArt.Gold, Style = SKPaintStyle.Stroke, StrokeWidth = 4,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        using var fill = new SKPaint { IsAntialias = true, Color = TarotCardArt.Gold };
        c.Save();
        c.Translate(TarotCardArt.EmblemX, TarotCardArt.EmblemY);
        Emblems[number](c, line, fill);
        // Without this the banner, drawn afterwards in card coordinates, would shift by 100 across
        // and 158 down.
        c.Restore();
    }

    private static void Fool(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawLine(-34, 52, 26, -40, line);
        // The staff's tip at (26, -40) is 10 from this centre, within the radius of 13, so the
        // bundle covers it.
        c.DrawCircle(34, -46, 13, fill);
        c.DrawCircle(-40, -34, 14, line);
        using var cliff = new SKPath();
        cliff.MoveTo(-58, 58);
        cliff.LineTo(20, 58);
        cliff.LineTo(30, 40);
        c.DrawPath(cliff, line);
    }

    private static void Magician(SKCanvas c, SKPaint line, SKPaint fill)
    {
        TarotShapes.Lemniscate(c, 0, -38, 26, line);
        c.DrawLine(0, -6, 0, 56, line);
        c.DrawCircle(0, -6, 6, fill);
        c.DrawLine(-30, 56, 30, 56, line);
    }

    private static void HighPriestess(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawRect(new SKRect(-52, -50, -36, 56), line);
        c.DrawRect(new SKRect(36, -50, 52, 56), line);
        TarotShapes.Crescent(c, 0, 0, 22, fill);
    }

    private static void Empress(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawCircle(0, -18, 26, line);
        // The stem begins at the circle's lowest point, -18 + 26 = 8.
        c.DrawLine(0, 8, 0, 56, line);
        c.DrawLine(-20, 32, 20, 32, line);
        for (var k = -1; k <= 1; k++) c.DrawCircle(k * 18, -56, 4, fill);
    }

    private static void Emperor(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawRect(new SKRect(-38, -24, 38, 52), line);
        c.DrawLine(0, -24, 0, 52, line);
        c.DrawLine(-38, 14, 38, 14, line);
        // Angles run clockwise in degrees from the right. This arc goes from 200 to 450, which is
        // 90 again; the next goes from 90 to 340, its mirror image, so change both together.
        c.DrawArc(new SKRect(-56, -54, -20, -18), 200, 250, false, line);
        c.DrawArc(new SKRect(20, -54, 56, -18), 90, 250, false, line);
    }

    private static void Hierophant(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawLine(0, -56, 0, 58, line);
        c.DrawLine(-14, -40, 14, -40, line);
        c.DrawLine(-22, -22, 22, -22, line);
        c.DrawLine(-30, -4, 30, -4, line);
        c.DrawCircle(0, -56, 5, fill);
    }

    private static void Lovers(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawCircle(-16, 14, 30, line);
        c.DrawCircle(16, 14, 30, line);
        TarotShapes.Star(c, 0, -44, 12, 5, 8, fill);
    }

    private static void Chariot(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawRect(new SKRect(-40, -30, 40, 22), line);
        c.DrawLine(-50, -30, 50, -30, line);
        // The wheels touch the underside of the box: 38 - 16 = 22.
        c.DrawCircle(-28, 38, 16, line);
        c.DrawCircle(28, 38, 16, line);
        TarotShapes.Star(c, 0, -4, 10, 5, 6, fill);
    }

    private static void Strength(SKCanvas c, SKPaint line, SKPaint fill)
    {
        TarotShapes.Lemniscate(c, 0, -44, 22, line);
        c.DrawCircle(0, 18, 24, line);
        for (var k = 0; k < 12; k++)
        {
            // The twelve rays stand 30 degrees apart about the circle's centre, (0, 18), which is
            // why 18 is added to each y.
            var a = k * MathF.PI / 6;
            c.DrawLine(34 * MathF.Cos(a), 18 + 34 * MathF.Sin(a), 44 * MathF.Cos(a), 18 + 44 * MathF.Sin(a), line);
        }
    }

    private static void Hermit(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawLine(0, -58, 0, -34, line);
        using var lantern = new SKPath();
        lantern.MoveTo(-20, -34);
        lantern.LineTo(20, -34);
        lantern.LineTo(30, 30);
        lantern.LineTo(-30, 30);
        lantern.Close();
        c.DrawPath(lantern, line);
        TarotShapes.Star(c, 0, 0, 16, 6, 8, fill);
        c.DrawLine(-36, 44, 36, 44, line);
    }

    private static void Wheel(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawCircle(0, 0, 52, line);
        c.DrawCircle(0, 0, 16, line);
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4;
            // A spoke runs from the hub's rim to the wheel's: for k = 1, from about (11.3, 11.3)
            // to (36.8, 36.8).
            c.DrawLine(16 * MathF.Cos(a), 16 * MathF.Sin(a), 52 * MathF.Cos(a), 52 * MathF.Sin(a), line);
        }
        c.DrawCircle(0, 0, 5, fill);
    }

    private static void Justice(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawLine(0, -50, 0, 54, line);
        c.DrawLine(-48, -34, 48, -34, line);
        foreach (var x in new[] { -40f, 40f })
        {
            c.DrawLine(x, -34, x - 14, 6, line);
            c.DrawLine(x, -34, x + 14, 6, line);
            // The oval's middle is at y 6, where both cords end, and sweeping from 0 to 180 draws
            // its lower half. For x = 40 the cords reach 26 and 54, and the pan spans 22 to 58.
            c.DrawArc(new SKRect(x - 18, -8, x + 18, 20), 0, 180, false, line);
        }
        c.DrawLine(-22, 54, 22, 54, line);
    }

    private static void HangedMan(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawLine(-44, -50, 44, -50, line);
        c.DrawLine(-34, -50, -34, 56, line);
        c.DrawLine(34, -50, 34, 56, line);
        c.DrawLine(0, -50, 0, 10, line);
        c.DrawLine(0, -30, -14, -14, line);
        // The head sits below the body, so the figure hangs upside down. Its top is at y 12, and
        // the line's round cap carries the body from 10 to meet it.
        c.DrawCircle(0, 24, 12, fill);
    }

    private static void Death(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawLine(-30, 58, 22, -50, line);
        using var blade = new SKPath();
        blade.MoveTo(22, -50);
        blade.QuadTo(-20, -62, -54, -30);
        blade.QuadTo(-18, -44, 16, -36);
        blade.Close();
        c.DrawPath(blade, fill);
        for (var k = 0; k < 5; k++)
        {
            // Turning back a quarter circle puts the first petal on top, at (30, 21). Neighbouring
            // centres are about 10.6 apart, less than two radii of 7, so the petals overlap.
            var a = k * 2 * MathF.PI / 5 - MathF.PI / 2;
            c.DrawCircle(30 + 9 * MathF.Cos(a), 30 + 9 * MathF.Sin(a), 7, line);
        }
    }

    private static void Temperance(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawRoundRect(new SKRect(-52, -44, -22, -10), 4, 4, line);
        c.DrawRoundRect(new SKRect(22, 18, 52, 52), 4, 4, line);
        using var stream = new SKPath();
        // The stream starts inside the upper cup's corner and ends on the lower cup's top edge, y
        // 18; if a cup moves, these ends must follow.
        stream.MoveTo(-26, -14);
        stream.CubicTo(0, -4, 10, 0, 30, 18);
        c.DrawPath(stream, line);
        TarotShapes.Triangle(c, 0, -48, 12, line);
    }

    private static void Devil(SKCanvas c, SKPaint line, SKPaint fill)
    {
        using var star = new SKPath();
        for (var k = 0; k < 5; k++)
        {
            // Steps of 144 degrees visit every second point, so the lines cross into a star; steps
            // of 72 would give a plain pentagon. The start at 90 degrees points down: (0, 48),
            // then about (-28, -39).
            var a = MathF.PI / 2 + k * 4 * MathF.PI / 5;
            var p = new SKPoint(48 * MathF.Cos(a), 48 * MathF.Sin(a));
            if (k == 0) star.MoveTo(p);
            else star.LineTo(p);
        }
        star.Close();
        c.DrawPath(star, line);
        c.DrawCircle(0, 0, 52, line);
    }

    private static void Tower(SKCanvas c, SKPaint line, SKPaint fill)
    {
        using var tower = new SKPath();
        tower.MoveTo(-22, 58);
        tower.LineTo(-22, -36);
        for (var k = 0; k < 3; k++)
        {
            // Each turn goes up, across 8, down and across 8: k = 0 runs from x = -22 to -6, where
            // k = 1 begins.
            tower.LineTo(-22 + k * 16, -48);
            tower.LineTo(-14 + k * 16, -48);
            tower.LineTo(-14 + k * 16, -36);
            tower.LineTo(-6 + k * 16, -36);
        }
        tower.LineTo(22, -48);
        tower.LineTo(22, 58);
        c.DrawPath(tower, line);
        using var bolt = new SKPath();
        bolt.MoveTo(56, -60);
        bolt.LineTo(30, -22);
        bolt.LineTo(44, -20);
        bolt.LineTo(20, 14);
        c.DrawPath(bolt, line);
    }

    private static void Star(SKCanvas c, SKPaint line, SKPaint fill)
    {
        // The class name is needed here, since a bare Star means this method.
        TarotShapes.Star(c, 0, -6, 46, 8, 16, fill);
        TarotShapes.Star(c, -44, 42, 9, 8, 3, fill);
        TarotShapes.Star(c, 42, 46, 7, 8, 3, fill);
        TarotShapes.Star(c, 48, -44, 7, 8, 3, fill);
    }

    private static void Moon(SKCanvas c, SKPaint line, SKPaint fill)
    {
        TarotShapes.Crescent(c, 0, -12, 40, fill);
        for (var k = -2; k <= 2; k++) c.DrawCircle(k * 16, 48, 3.5f, fill);
    }

    private static void Sun(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawCircle(0, 0, 26, fill);
        for (var k = 0; k < 16; k++)
        {
            var a = k * MathF.PI / 8;
            // Even k gives the longer rays, one every 45 degrees, with a shorter one between; they
            // start 8 beyond the disc's edge.
            var outer = k % 2 == 0 ? 56f : 46f;
            c.DrawLine(34 * MathF.Cos(a), 34 * MathF.Sin(a), outer * MathF.Cos(a), outer * MathF.Sin(a), line);
        }
    }

    private static void Judgement(SKCanvas c, SKPaint line, SKPaint fill)
    {
        using var horn = new SKPath();
        horn.MoveTo(-50, 8);
        horn.LineTo(22, -24);
        horn.LineTo(34, -2);
        horn.Close();
        c.DrawPath(horn, fill);
        c.DrawLine(-50, 8, -58, 14, line);
        // The upright starts at y 0, just inside the horn's lower edge, which is at about 2 here,
        // so no gap shows.
        c.DrawLine(0, 0, 0, 56, line);
        c.DrawLine(-16, 26, 16, 26, line);
        c.DrawArc(new SKRect(28, -46, 60, -14), -60, 120, false, line);
    }

    private static void World(SKCanvas c, SKPaint line, SKPaint fill)
    {
        c.DrawOval(new SKRect(-34, -50, 34, 50), line);
        // Set 8 inside the outer oval on each side, which with a stroke of 4 leaves a clear gap of
        // 4.
        c.DrawOval(new SKRect(-26, -42, 26, 42), line);
        foreach (var (x, y) in new[] { (-50f, -50f), (50f, -50f), (-50f, 50f), (50f, 50f) }) c.DrawCircle(x, y, 6, fill);
    }
}
