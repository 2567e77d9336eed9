/*
 * Builds an outline around a centre given by the caller and paints it on the caller's canvas with
 * the caller's paint. The methods keep no state and don't call each other, and every path is
 * disposed when its call ends. The paint's style decides whether a shape comes out filled or
 * stroked. Y grows downward, so subtracting from y moves a point up.
 */
using SkiaSharp;

namespace Orrery.App.Content.Tarot;

/// Small shapes the deck's pictures share: the figure-eight, a crescent, a triangle and stars.
internal static class TarotShapes
{
    public static void Lemniscate(SKCanvas c, float x, float y, float half, SKPaint line)
    {
        using var path = new SKPath();
        path.MoveTo(x, y);
        path.CubicTo(x + half * 0.6f, y - half * 0.7f, x + half * 1.3f, y - half * 0.4f, x + half, y);
        path.CubicTo(x + half * 1.3f, y + half * 0.4f, x + half * 0.6f, y + half * 0.7f, x, y);
        // The curve before this arrives from the lower right and this one leaves to the upper left
        // along the same line, so the crossing has no kink.
        path.CubicTo(x - half * 0.6f, y - half * 0.7f, x - half * 1.3f, y - half * 0.4f, x - half, y);
        path.CubicTo(x - half * 1.3f, y + half * 0.4f, x - half * 0.6f, y + half * 0.7f, x, y);
        c.DrawPath(path, line);
    }

    public static void Crescent(SKCanvas c, float x, float y, float r, SKPaint fill)
    {
        using var outer = new SKPath();
        outer.AddCircle(x, y, r);
        using var bite = new SKPath();
        // With r = 10 the bite spans x - 4 to x + 13, past the disc's right edge, so the moon
        // opens to the right.
        bite.AddCircle(x + r * 0.45f, y - r * 0.15f, r * 0.85f);
        using var moon = outer.Op(bite, SKPathOp.Difference);
        if (moon is not null) c.DrawPath(moon, fill);
    }

    public static void Triangle(SKCanvas c, float x, float y, float r, SKPaint line)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - r);
        path.LineTo(x + r, y + r * 0.8f);
        path.LineTo(x - r, y + r * 0.8f);
        path.Close();
        c.DrawPath(path, line);
    }

    /// A star of <paramref name="points"/> points, outer radius <paramref name="outer"/>, inner <paramref name="inner"/>.
    public static void Star(SKCanvas c, float x, float y, float outer, int points, float inner, SKPaint fill)
    {
        using var path = new SKPath();
        for (var k = 0; k < points * 2; k++)
        {
            var r = k % 2 == 0 ? outer : inner;
            // Starts at the top and steps half a point: 4 points give 8 corners 45° apart, tips on
            // even k and notches on odd.
            var a = -MathF.PI / 2 + k * MathF.PI / points;
            var p = new SKPoint(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
            if (k == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        c.DrawPath(path, fill);
    }
}
