/*
 * Paints concentric decorations around the point (x, x), so a square canvas is assumed, with radii
 * passed in by the caller. Band and TickRim lay down a wide coloured ring first and then gold
 * detail, finishing with Ring for the thin circles. Rose scatters stars and covers them with two
 * translucent star shapes. Later strokes cover earlier ones, so the order of the steps matters.
 */
using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// Ring ornaments of the sign wheel: the sector band, the rim of degree ticks and the hub rose.
internal static class WheelOrnaments
{
    public static void Ring(SKCanvas c, float x, float r, float width, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        c.DrawCircle(x, x, r, paint);
    }

    public static void Band(SKCanvas c, float x, float inner, float outer)
    {
        // A stroke as wide as the gap, centred midway between the radii, fills exactly the area
        // from inner to outer.
        using var band = new SKPaint { Color = new SKColor(30, 38, 84), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outer - inner };
        c.DrawCircle(x, x, (inner + outer) / 2, band);
        Ring(c, x, inner, (outer - inner) * 0.02f, ArtPalette.Gold.WithAlpha(190));
        Ring(c, x, outer, (outer - inner) * 0.02f, ArtPalette.Gold.WithAlpha(190));
    }

    // 360 ticks: every degree short, every fifth longer, every thirtieth (a sector's edge) longest.
    public static void TickRim(SKCanvas c, float x, float inner, float outer)
    {
        using var rim = new SKPaint { Color = new SKColor(16, 18, 44), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outer - inner };
        c.DrawCircle(x, x, (inner + outer) / 2, rim);
        using var tick = new SKPaint { Color = ArtPalette.Gold, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        var span = outer - inner;
        for (var i = 0; i < 360; i++)
        {
            // Sectors are centred on multiples of 30, so their edges fall at 15, 45, 75 and so on;
            // adding 15 picks those out. Degree 15 gets 0.8, degree 30 gets 0.5 and degree 31 gets
            // 0.25.
            var length = (i + 15) % 30 == 0 ? 0.8f : i % 5 == 0 ? 0.5f : 0.25f;
            tick.StrokeWidth = (i + 15) % 30 == 0 ? span * 0.09f : span * 0.045f;
            tick.Color = ArtPalette.Gold.WithAlpha((byte)(i % 5 == 0 ? 230 : 150));
            // Sine for x and minus cosine for y make degree 0 the top and count clockwise.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 180f);
            var from = outer - span * 0.1f - span * length * 0.8f;
            var to = outer - span * 0.1f;
            c.DrawLine(x + sin * from, x - cos * from, x + sin * to, x - cos * to, tick);
        }
        // Drawn last, so that it covers the round caps of the widest ticks, which reach under it.
        Ring(c, x, outer - span * 0.04f, span * 0.06f, ArtPalette.Gold);
    }

    // A twelve-pointed star in two tones, with faint stars scattered around it.
    public static void Rose(SKCanvas c, float x, float r)
    {
        // A fixed seed repeats the same scatter; the order of the random calls below is part of
        // the pattern.
        var random = new Random(7);
        using var star = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 70; i++)
        {
            var a = random.NextSingle() * MathF.Tau;
            // The square root offsets the crowding a plain random distance would cause near the
            // centre; distances run from 0.3r to r.
            var d = (0.3f + 0.7f * MathF.Sqrt(random.NextSingle())) * r;
            star.Color = SKColors.White.WithAlpha((byte)(50 + random.Next(120)));
            c.DrawCircle(x + MathF.Cos(a) * d, x + MathF.Sin(a) * d, r * (0.006f + random.NextSingle() * 0.01f), star);
        }
        for (var pass = 0; pass < 2; pass++)
        {
            using var path = new SKPath();
            var points = 12;
            var (outerR, innerR) = pass == 0 ? (r * 0.82f, r * 0.3f) : (r * 0.5f, r * 0.22f);
            for (var k = 0; k < points * 2; k++)
            {
                // The second, smaller star is turned one step, 15 degrees, so its tips point along
                // the notches of the first.
                var a = (k + (pass == 0 ? 0 : 1)) * MathF.PI / points;
                var rr = k % 2 == 0 ? outerR : innerR;
                var (sin, cos) = MathF.SinCos(a);
                if (k == 0) path.MoveTo(x + sin * rr, x - cos * rr);
                else path.LineTo(x + sin * rr, x - cos * rr);
            }
            path.Close();
            using var fill = new SKPaint { IsAntialias = true, Color = pass == 0 ? ArtPalette.Gold.WithAlpha(60) : ArtPalette.Gold.WithAlpha(110) };
            c.DrawPath(path, fill);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.008f, Color = ArtPalette.Gold.WithAlpha(170) };
            c.DrawPath(path, edge);
        }
    }
}
