/*
 * Paints round zodiac and planet pictures in layers on an ArtCanvas and returns its pixels through
 * ToRgba. The public methods pick colours and proportions, then call the private helpers from back
 * to front; a later layer covers an earlier one, so the order of calls matters. The canvas is
 * square, so the helpers take one value, x, as both the horizontal and the vertical centre.
 * Nothing is kept between calls.
 */
using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// The catalogue's pictures, drawn in code: a large medallion per sign, a small icon per sign and
/// a small icon per planet. Each comes back as straight RGBA bytes of a square of the given size.
internal static class ZodiacArt
{
    public const int MedallionSize = 720;
    public const int IconSize = 128;

    /// <summary>
    /// The sign id indexes ZodiacGlyphs.Signs, so it must be 0 to 11. At 720 pixels the disc's
    /// radius is 288 and the dial band runs from about 298 to 325, inside the glow's 360.
    /// </summary>
    public static byte[] SignMedallion(int signId, int size = MedallionSize)
    {
        // Signs step through the four elements in the palette's order: sign 5 gives 1, as do signs
        // 1 and 9.
        var element = signId % 4;
        using var art = new ArtCanvas(size);
        var c = art.Canvas;
        var (x, r) = (art.Center, size * 0.40f);
        Glow(c, x, size * 0.5f, ArtPalette.Light(element));
        Disc(c, x, r, ArtPalette.Light(element), ArtPalette.Base(element), ArtPalette.Deep(element));
        Stars(c, x, r * 0.95f, signId, count: 46);
        DialRing(c, x, r * 1.035f, r * 1.13f);
        Ring(c, x, r * 0.80f, size * 0.004f, ArtPalette.Gold.WithAlpha(150));
        Ring(c, x, r, size * 0.008f, ArtPalette.Gold);
        Glyph(c, ZodiacGlyphs.Signs[signId], x, r * 1.02f, SKColors.White, shadow: size * 0.012f);
        Gloss(c, x, r);
        return art.ToRgba();
    }

    public static byte[] SignIcon(int signId, int size = IconSize)
    {
        var element = signId % 4;
        using var art = new ArtCanvas(size);
        var (x, r) = (art.Center, size * 0.46f);
        Disc(art.Canvas, x, r, ArtPalette.Light(element), ArtPalette.Base(element), ArtPalette.Deep(element));
        Ring(art.Canvas, x, r * 0.86f, size * 0.018f, SKColors.White.WithAlpha(120));
        Glyph(art.Canvas, ZodiacGlyphs.Signs[signId], x, r * 1.1f, SKColors.White, shadow: size * 0.02f);
        return art.ToRgba();
    }

    /// <summary>
    /// The planet id must be 0 to 11, in the order of ZodiacGlyphs.Planets.
    /// </summary>
    public static byte[] PlanetIcon(int planetId, int size = IconSize)
    {
        var hue = ArtPalette.Planet(planetId);
        using var art = new ArtCanvas(size);
        var (x, r) = (art.Center, size * 0.46f);
        Disc(art.Canvas, x, r, ArtPalette.Mix(hue, SKColors.White, 0.45f), hue, ArtPalette.Night);
        Ring(art.Canvas, x, r * 0.97f, size * 0.03f, ArtPalette.Gold);
        Glyph(art.Canvas, ZodiacGlyphs.Planets[planetId], x, r * 1.05f, SKColors.White, shadow: size * 0.02f);
        return art.ToRgba();
    }

    /// A sign's glyph alone, in white, for rows that tint it with the sign's colour.
    public static byte[] SignMark(int signId, int size = IconSize)
    {
        using var art = new ArtCanvas(size);
        // A shadow of 0 makes Glyph skip the dark copy, so there is only white to tint.
        Glyph(art.Canvas, ZodiacGlyphs.Signs[signId], art.Center, size * 0.74f, SKColors.White, shadow: 0);
        return art.ToRgba();
    }

    /// A chart point without a planet glyph (the ascendant, the midheaven): its letters on a night disc.
    public static byte[] PointIcon(string letters, int size = IconSize)
    {
        using var art = new ArtCanvas(size);
        var (x, r) = (art.Center, size * 0.46f);
        Disc(art.Canvas, x, r, ArtPalette.Mix(ArtPalette.Night, SKColors.White, 0.35f), ArtPalette.Night, ArtPalette.Night);
        Ring(art.Canvas, x, r * 0.97f, size * 0.03f, ArtPalette.Gold);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // Three or more letters get smaller type to fit the disc: at size 128, two letters are set
        // at 51.2 and three at 38.4.
        SymbolFont.DrawCentred(art.Canvas, letters, x, x, size * (letters.Length > 2 ? 0.30f : 0.40f), paint, SymbolFont.Bold);
        return art.ToRgba();
    }

    private static void Glow(SKCanvas c, float x, float radius, SKColor colour)
    {
        // Alpha holds at 110 up to 0.70 of the radius, then fades to nothing at the edge, so the
        // glow ends without a visible cut. On the medallion the disc reaches 0.80 and hides the
        // flat part.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, x), radius,
            [colour.WithAlpha(110), colour.WithAlpha(40), colour.WithAlpha(0)], [0.70f, 0.86f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(x, x, radius, paint);
    }

    // Lit from the upper left: light centre off-axis, deep rim.
    private static void Disc(SKCanvas c, float x, float r, SKColor light, SKColor mid, SKColor deep)
    {
        // This point is about 0.53 r from the centre. The small start circle must stay inside the
        // outer one, or the gradient would no longer cover the whole disc.
        var focus = new SKPoint(x - r * 0.35f, x - r * 0.4f);
        using var shader = SKShader.CreateTwoPointConicalGradient(focus, r * 0.05f, new SKPoint(x, x), r,
            [light, mid, deep], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(x, x, r, paint);
    }

    private static void Ring(SKCanvas c, float x, float r, float width, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        c.DrawCircle(x, x, r, paint);
    }

    // A band of 72 ticks, every sixth one long, like the degrees of a dial.
    private static void DialRing(SKCanvas c, float x, float inner, float outer)
    {
        using var band = new SKPaint { Color = ArtPalette.Night.WithAlpha(200), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outer - inner };
        c.DrawCircle(x, x, (inner + outer) / 2, band);
        using var tick = new SKPaint { Color = ArtPalette.Gold, IsAntialias = true, StrokeWidth = (outer - inner) * 0.08f, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 72; i++)
        {
            var a = i * MathF.PI / 36;
            // Ticks stand 5 degrees apart, so a long one falls every 30 degrees, twelve in all.
            // The length is a share of the band's width, centred in it: 0.78 leaves 0.11 free at
            // either edge.
            var length = i % 6 == 0 ? 0.78f : 0.38f;
            var from = inner + (outer - inner) * (1 - length) / 2;
            var to = outer - (outer - inner) * (1 - length) / 2;
            c.DrawLine(x + MathF.Cos(a) * from, x + MathF.Sin(a) * from, x + MathF.Cos(a) * to, x + MathF.Sin(a) * to, tick);
        }
        Ring(c, x, outer, (outer - inner) * 0.06f, ArtPalette.Gold);
    }

    // Fixed per sign, so the same sign always shows the same sky.
    private static void Stars(SKCanvas c, float x, float r, int seed, int count)
    {
        // Each star takes its random numbers in a fixed order, so adding, removing or reordering a
        // call changes the sky of every sign.
        var random = new Random(1000 + seed);
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < count; i++)
        {
            var a = random.NextSingle() * MathF.Tau;
            // The square root spreads the stars evenly over the area; a plain random distance
            // would crowd them at the centre.
            var d = MathF.Sqrt(random.NextSingle()) * r;
            paint.Color = SKColors.White.WithAlpha((byte)(60 + random.Next(140)));
            c.DrawCircle(x + MathF.Cos(a) * d, x + MathF.Sin(a) * d, r * (0.004f + random.NextSingle() * 0.009f), paint);
        }
    }

    private static void Glyph(SKCanvas c, string glyph, float x, float size, SKColor colour, float shadow)
    {
        // When the font cannot draw the glyph, nothing is added and no error is raised: an icon
        // keeps its disc and ring.
        if (!SymbolFont.CanDraw(glyph)) return;
        // A little stroke on top of the fill: the font's symbols are drawn thin for text sizes.
        var weight = size * 0.025f;
        if (shadow > 0) Shadow(c, glyph, x, size, weight, shadow);
        using var paint = new SKPaint { IsAntialias = true, Color = colour, Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = weight, StrokeJoin = SKStrokeJoin.Round };
        SymbolFont.DrawCentred(c, glyph, x, x, size, paint);
    }

    /// <summary>
    /// Runs before the white glyph so that the shade lies beneath it. The shadow value sets both
    /// the blur and the offset, 0.4 of it to the right and all of it down, in keeping with light
    /// from the upper left.
    /// </summary>
    private static void Shadow(SKCanvas c, string glyph, float x, float size, float weight, float shadow)
    {
        using var shade = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(110), Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = weight, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow) };
        SymbolFont.DrawCentred(c, glyph, x + shadow * 0.4f, x + shadow, size, shade);
    }

    /// <summary>
    /// Goes on last, over the glyph. The gradient reaches alpha 0 at the centre while the oval runs
    /// on 0.1 r below, so its lower edge does not show.
    /// </summary>
    private static void Gloss(SKCanvas c, float x, float r)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(x, x - r), new SKPoint(x, x),
            [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawOval(new SKRect(x - r * 0.78f, x - r * 0.96f, x + r * 0.78f, x + r * 0.1f), paint);
    }
}
