using SkiaSharp;

namespace Orrery.Almanac.Charts;

/// <summary>Draws a bi-wheel as a square PNG: the natal wheel shrunk into the middle (without its own aspects), a
/// ring around it with the transiting planets' glyphs at their longitudes (a dot on the ring's inner edge marks each
/// true place, a red R a retrograde one), the transit aspects as lines across the natal wheel's centre, and the natal
/// wheel's caption, if it has one, in the corner.</summary>
internal static class BiWheelPainter
{
    // The natal wheel's share of the radius, and the transit ring's glyph and edge radii, as fractions of the radius.
    private const float NatalScale = 0.78f, RingInner = 0.80f, GlyphRadius = 0.895f, AspectRadius = 0.42f * NatalScale;

    public static byte[] PaintPng(WheelChart natal, IReadOnlyList<WheelPoint> sky, IReadOnlyList<WheelAspect> aspects, int sizePx)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(sizePx, sizePx, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        WheelPainter.DrawBackground(canvas, sizePx);
        var g = new WheelGeometry(sizePx, natal.AscendantDeg);
        using var fonts = new WheelFonts();
        Ring(canvas, g);
        canvas.Save();
        canvas.Scale(NatalScale, NatalScale, g.Center.X, g.Center.Y);
        WheelPainter.DrawChart(canvas, natal with { Aspects = [], Caption = null }, sizePx);
        canvas.Restore();
        // The caption keeps its full size in the corner, outside the shrunk natal wheel.
        if (natal.Caption is { } caption) WheelPainter.DrawCaption(canvas, g, caption, fonts);
        Aspects(canvas, g, aspects);
        Planets(canvas, g, sky, fonts);
        canvas.Flush();
        return new PngWriter().Write(bitmap.GetPixelSpan(), sizePx, sizePx, bitmap.RowBytes);
    }

    private static void Ring(SKCanvas canvas, WheelGeometry g)
    {
        using var band = new SKPaint { IsAntialias = true, Color = new SKColor(0x16, 0x20, 0x44, 0x14) };
        using var ring = new SKPath();
        ring.AddCircle(g.Center.X, g.Center.Y, g.Radius);
        ring.AddCircle(g.Center.X, g.Center.Y, g.Radius * RingInner, SKPathDirection.CounterClockwise);
        canvas.DrawPath(ring, band);
        using var line = new SKPaint { IsAntialias = true, Color = WheelPalette.SoftInk, Style = SKPaintStyle.Stroke, StrokeWidth = g.Scale(1.2f) };
        canvas.DrawCircle(g.Center, g.Radius * RingInner, line);
        canvas.DrawCircle(g.Center, g.Radius, line);
    }

    private static void Aspects(SKCanvas canvas, WheelGeometry g, IReadOnlyList<WheelAspect> aspects)
    {
        foreach (var aspect in aspects)
        {
            using var paint = new SKPaint
            {
                IsAntialias = true, Color = WheelPalette.Aspect(aspect.Kind), Style = SKPaintStyle.Stroke,
                StrokeWidth = g.Scale(2.2f), StrokeCap = SKStrokeCap.Round,
            };
            if (aspect.Kind == WheelAspectKind.Conjunction)
            {
                // A conjunction has no line across: the transit's place is ringed instead.
                canvas.DrawCircle(g.At(aspect.LongitudeADeg, AspectRadius), g.Scale(7), paint);
                continue;
            }
            canvas.DrawLine(g.At(aspect.LongitudeADeg, AspectRadius), g.At(aspect.LongitudeBDeg, AspectRadius), paint);
        }
    }

    private static void Planets(SKCanvas canvas, WheelGeometry g, IReadOnlyList<WheelPoint> sky, WheelFonts fonts)
    {
        var shown = GlyphSpreader.Spread(sky.Select(p => p.LongitudeDeg).ToList(), 8.5);
        using var ink = new SKPaint { IsAntialias = true, Color = WheelPalette.Navy };
        using var dot = new SKPaint { IsAntialias = true, Color = WheelPalette.Bronze };
        using var retro = new SKPaint { IsAntialias = true, Color = WheelPalette.Retrograde };
        using var leader = new SKPaint { IsAntialias = true, Color = WheelPalette.SoftInk, Style = SKPaintStyle.Stroke, StrokeWidth = g.Scale(1f) };
        var glyphFont = fonts.Symbol(g.Scale(40));
        var retroFont = fonts.Text(g.Scale(17), bold: true);
        for (var i = 0; i < sky.Count; i++)
        {
            var planet = sky[i];
            canvas.DrawCircle(g.At(planet.LongitudeDeg, RingInner + 0.008f), g.Scale(3.6f), dot);
            canvas.DrawLine(g.At(planet.LongitudeDeg, RingInner + 0.02f), g.At(shown[i], GlyphRadius - 0.045f), leader);
            Centered(canvas, planet.Glyph, g.At(shown[i], GlyphRadius), glyphFont, ink);
            if (planet.IsRetrograde) Centered(canvas, "R", g.At(shown[i], GlyphRadius + 0.068f), retroFont, retro);
        }
    }

    private static void Centered(SKCanvas canvas, string text, SKPoint at, SKFont font, SKPaint paint)
    {
        font.MeasureText(text, out var bounds, paint);
        canvas.DrawText(text, at.X - bounds.MidX, at.Y - bounds.MidY, SKTextAlign.Left, font, paint);
    }
}
