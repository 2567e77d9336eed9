using Orrery.Ephemeris.Houses;
using SkiaSharp;

namespace Orrery.Almanac.Charts;

/// <summary>Draws a natal chart as a square PNG: zodiac ring with degree ticks, house cusps with
/// their numbers, the emphasised horizon and meridian, spread planet glyphs and aspect lines.</summary>
public static class WheelPainter
{
    /// <summary>
    /// Indexed by sign number, 0 to 11 in zodiac order from Aries, so index 4 is Leo.
    /// </summary>
    private const string SignGlyphs = "\u2648\u2649\u264A\u264B\u264C\u264D\u264E\u264F\u2650\u2651\u2652\u2653";

    // Ring radii as fractions of the wheel's radius, outside in.
    internal const float ZodiacOuter = 1.0f, ZodiacInner = 0.83f;
    internal const float HouseOuter = 0.52f, HouseInner = 0.42f;

    /// <summary>The chart as a square PNG of <paramref name="sizePx"/> pixels, on a surface made for this one picture.</summary>
    public static byte[] PaintPng(WheelChart chart, int sizePx)
    {
        using var raster = new WheelRaster();
        return raster.PaintPng(chart, sizePx);
    }

    /// <summary>The paper disc under every chart, on a cleared square canvas of <paramref name="sizePx"/> pixels;
    /// it depends on the size alone, so a raster draws it once per size.</summary>
    internal static void DrawBackground(SKCanvas canvas, int sizePx)
    {
        var g = new WheelGeometry(sizePx, 0);
        canvas.Clear(SKColors.Transparent);
        using var shader = SKShader.CreateRadialGradient(g.Center, g.Radius,
            new[] { WheelPalette.Paper, WheelPalette.PaperEdge }, SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(g.Center, g.Radius, fill);
    }

    /// <summary>The houses' band and inner disc with their rings, the part of the houses that is the same in every chart
    /// of a size; it lies inside the zodiac ring and shares no pixel with it, so it may be drawn before or after it.</summary>
    internal static void DrawHouseDisc(SKCanvas canvas, int sizePx)
    {
        var g = new WheelGeometry(sizePx, 0);
        using var band = new SKPaint { IsAntialias = true, Color = new SKColor(0xF3, 0xEE, 0xE2) };
        canvas.DrawCircle(g.Center, g.Radius * HouseOuter, band);
        using var inner = new SKPaint { IsAntialias = true, Color = WheelPalette.Paper };
        canvas.DrawCircle(g.Center, g.Radius * HouseInner, inner);
        using var ring = Stroke(WheelPalette.SoftInk, g.Scale(1f));
        canvas.DrawCircle(g.Center, g.Radius * HouseOuter, ring);
        canvas.DrawCircle(g.Center, g.Radius * HouseInner, ring);
    }

    /// <summary>Draws the chart over its paper disc (see <see cref="DrawBackground"/>), and over the house disc too when
    /// <paramref name="isHouseDiscDrawn"/> says the canvas has it already.</summary>
    internal static void DrawChart(SKCanvas canvas, WheelChart chart, int sizePx, bool isHouseDiscDrawn = false)
    {
        var geometry = new WheelGeometry(sizePx, chart.AscendantDeg);
        using var fonts = new WheelFonts();
        if (chart.HasAngles && !isHouseDiscDrawn) DrawHouseDisc(canvas, sizePx);
        DrawZodiacRing(canvas, geometry, fonts);
        // The stacks are placed first, so the cusps and axes can stop short of any label still in their way.
        var (_, labels) = LabelClearance.Layout(chart, geometry, fonts);
        if (chart.HasAngles) DrawCusps(canvas, geometry, chart, fonts, labels);
        DrawAspects(canvas, geometry, chart);
        if (chart.HasAngles) DrawAxes(canvas, geometry, chart, fonts, labels);
        DrawPlanets(canvas, geometry, chart, fonts, labels);
        if (chart.Caption is { } caption) DrawCaption(canvas, geometry, caption, fonts);
    }

    private static void DrawZodiacRing(SKCanvas canvas, WheelGeometry g, WheelFonts fonts)
    {
        for (var sign = 0; sign < 12; sign++)
        {
            using var sector = RingSector(g, sign * 30, sign * 30 + 30, ZodiacInner, ZodiacOuter);
            using var tint = new SKPaint { IsAntialias = true, Color = WheelPalette.SignTint(sign) };
            canvas.DrawPath(sector, tint);
            var mid = g.At(sign * 30 + 15, (ZodiacOuter + ZodiacInner) / 2 + 0.015f);
            using var glyph = new SKPaint { IsAntialias = true, Color = WheelPalette.SignInk(sign) };
            DrawCentered(canvas, SignGlyphs[sign].ToString(), mid, fonts.Symbol(g.Scale(44)), glyph);
        }
        using var line = Stroke(WheelPalette.Ink, g.Scale(1.2f));
        canvas.DrawPoints(SKPointMode.Lines,
            Enumerable.Range(0, 12).SelectMany(sign => new[] { g.At(sign * 30, ZodiacInner), g.At(sign * 30, ZodiacOuter) }).ToArray(), line);
        canvas.DrawCircle(g.Center, g.Radius * ZodiacOuter, line);
        canvas.DrawCircle(g.Center, g.Radius * ZodiacInner, line);
        DrawDegreeTicks(canvas, g);
    }

    // Lines go to the canvas in one batch, each still stroked on its own as a line by itself would be, which spares
    // a call per line.
    private static void DrawDegreeTicks(SKCanvas canvas, WheelGeometry g)
    {
        using var tick = Stroke(WheelPalette.SoftInk, g.Scale(0.9f));
        var ends = new SKPoint[720];
        for (var deg = 0; deg < 360; deg++)
        {
            var length = deg % 10 == 0 ? 0.035f : deg % 5 == 0 ? 0.024f : 0.013f;
            (ends[2 * deg], ends[2 * deg + 1]) = (g.At(deg, ZodiacInner), g.At(deg, ZodiacInner + length));
        }
        canvas.DrawPoints(SKPointMode.Lines, ends, tick);
    }

    // The cusps and the house numbers, over the house disc.
    private static void DrawCusps(SKCanvas canvas, WheelGeometry g, WheelChart chart, WheelFonts fonts, IReadOnlyList<PlacedLabel> labels)
    {
        using var cusp = Stroke(WheelPalette.SoftInk, g.Scale(1.1f));
        using var number = new SKPaint { IsAntialias = true, Color = WheelPalette.SoftInk };
        for (var house = 0; house < chart.Cusps.Count; house++)
        {
            var from = chart.Cusps[house];
            DrawClearLine(canvas, g, from, labels, cusp);
            var to = chart.Cusps[(house + 1) % chart.Cusps.Count];
            var span = Arc.Normalize(to - from);
            var label = g.At(from + span / 2, (HouseOuter + HouseInner) / 2);
            DrawCentered(canvas, (house + 1).ToString(), label, fonts.Text(g.Scale(24), bold: false), number);
        }
    }

    // A cusp or axis from the houses' inner ring out to the zodiac, broken where a planet's label stands on it.
    private static void DrawClearLine(SKCanvas canvas, WheelGeometry g, double longitude, IReadOnlyList<PlacedLabel> labels, SKPaint paint)
    {
        canvas.DrawPoints(SKPointMode.Lines,
            LabelClearance.Segments(g, longitude, labels).SelectMany(piece => new[] { piece.From, piece.To }).ToArray(), paint);
    }

    private static void DrawAspects(SKCanvas canvas, WheelGeometry g, WheelChart chart)
    {
        foreach (var aspect in chart.Aspects)
        {
            if (aspect.Kind == WheelAspectKind.Conjunction) continue; // a conjunction is a point, not a line
            using var paint = Stroke(WheelPalette.Aspect(aspect.Kind), g.Scale(1.8f));
            using var dash = aspect.Kind switch
            {
                WheelAspectKind.Sextile => SKPathEffect.CreateDash(new[] { g.Scale(7), g.Scale(5) }, 0),
                WheelAspectKind.Minor => SKPathEffect.CreateDash(new[] { g.Scale(2), g.Scale(5) }, 0),
                _ => null,
            };
            if (aspect.Kind == WheelAspectKind.Minor) paint.StrokeWidth = g.Scale(1.2f);
            paint.PathEffect = dash;
            canvas.DrawLine(g.At(aspect.LongitudeADeg, HouseInner), g.At(aspect.LongitudeBDeg, HouseInner), paint);
        }
    }

    private static void DrawAxes(SKCanvas canvas, WheelGeometry g, WheelChart chart, WheelFonts fonts, IReadOnlyList<PlacedLabel> labels)
    {
        using var axis = Stroke(WheelPalette.Navy, g.Scale(3.2f));
        using var label = new SKPaint { IsAntialias = true, Color = WheelPalette.Navy };
        var font = fonts.Text(g.Scale(22), bold: true);
        (double lon, string name)[] ends =
        {
            (chart.AscendantDeg, "AC"), (chart.AscendantDeg + 180, "DC"),
            (chart.MidheavenDeg, "MC"), (chart.MidheavenDeg + 180, "IC"),
        };
        using var pill = new SKPaint { IsAntialias = true, Color = WheelPalette.Paper };
        foreach (var (lon, name) in ends)
        {
            DrawClearLine(canvas, g, lon, labels, axis);
            // On the axis in the house band, where neither the planets' stacks nor the house numbers
            // (half a house away) reach; the line breaks around it.
            var at = g.At(lon, (HouseOuter + HouseInner) / 2);
            font.MeasureText(name, out var ink);
            var back = SKRect.Create(at.X - ink.Width / 2 - g.Scale(4), at.Y - ink.Height / 2 - g.Scale(4), ink.Width + g.Scale(8), ink.Height + g.Scale(8));
            canvas.DrawRoundRect(back, g.Scale(5), g.Scale(5), pill);
            DrawCentered(canvas, name, at, font, label);
        }
    }

    // In the corner the round wheel leaves free, clear of the zodiac ring: the first line bold, a second one smaller.
    internal static void DrawCaption(SKCanvas canvas, WheelGeometry g, string caption, WheelFonts fonts)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = WheelPalette.Navy };
        var lines = caption.Split('\n');
        var top = g.Scale(6);
        for (var i = 0; i < lines.Length; i++)
        {
            var font = i == 0 ? fonts.Text(g.Scale(22), bold: true) : fonts.Text(g.Scale(17), bold: false);
            font.MeasureText(lines[i], out var ink, paint);
            canvas.DrawText(lines[i], g.Scale(6) - ink.Left, top - ink.Top, SKTextAlign.Left, font, paint);
            top += font.Spacing;
        }
    }

    // Each planet: a dot at its true place on the zodiac ring, a leader to its stack, and the stack
    // of glyph, degree, sign and retrograde mark along its own radius.
    private static void DrawPlanets(SKCanvas canvas, WheelGeometry g, WheelChart chart, WheelFonts fonts, List<PlacedLabel> labels)
    {
        using var leader = Stroke(WheelPalette.SoftInk, g.Scale(1f));
        using var ink = new SKPaint { IsAntialias = true, Color = WheelPalette.Ink };
        using var retro = new SKPaint { IsAntialias = true, Color = WheelPalette.Retrograde };
        using var sign = new SKPaint { IsAntialias = true };
        using var dot = new SKPaint { IsAntialias = true, Color = WheelPalette.Bronze };
        // A planet has three or four labels in this list, exactly one of them a Glyph, so tying
        // the dot and the leader to that kind draws them once per planet.
        foreach (var label in labels)
        {
            var planet = chart.Planets[label.Planet];
            if (label.Kind == LabelKind.Glyph)
            {
                canvas.DrawCircle(g.At(planet.LongitudeDeg, ZodiacInner - 0.012f), g.Scale(3.4f), dot);
                // The leader starts at the true longitude and ends at the glyph's spread position,
                // so it slants when the planet has been moved aside.
                canvas.DrawLine(g.At(planet.LongitudeDeg, ZodiacInner - 0.025f), Edge(g, label), leader);
            }
            // One paint serves all sign labels, so its colour must be set again for the current
            // planet before it is used.
            sign.Color = WheelPalette.SignInk(Zodiac.SignIndex(planet.LongitudeDeg));
            // The faces must match those PlanetLabels.Place measured with, bold text for degrees
            // and the symbol face for the rest; otherwise the ink would no longer fill the boxes
            // that keep the labels apart. WheelFonts caches by face and size, so these calls
            // return the fonts already made.
            var (font, paint) = label.Kind switch
            {
                LabelKind.Degree => (fonts.Text(label.FontSize, bold: true), ink),
                LabelKind.Sign => (fonts.Symbol(label.FontSize), sign),
                LabelKind.Retrograde => (fonts.Symbol(label.FontSize), retro),
                _ => (fonts.Symbol(label.FontSize), ink),
            };
            DrawCentered(canvas, label.Text, label.Center, font, paint);
        }
    }

    // The point of a label's box that faces the rim, so the leader stops short of the glyph.
    private static SKPoint Edge(WheelGeometry g, PlacedLabel label)
    {
        var dx = label.Center.X - g.Center.X;
        var dy = label.Center.Y - g.Center.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        // Dividing by the length needs a label away from the wheel's centre; a glyph is placed
        // just inside 0.80 of the radius.
        var (ux, uy) = (dx / length, dy / length);
        // Half the box's extent along the radius plus a gap of 3 units. For a box 30 wide and 20
        // high this is 15 plus the gap straight to the side, and 10 plus the gap straight up.
        var reach = label.Box.Width / 2 * MathF.Abs(ux) + label.Box.Height / 2 * MathF.Abs(uy) + g.Scale(3);
        return new SKPoint(label.Center.X + ux * reach, label.Center.Y + uy * reach);
    }

    /// <summary>
    /// Approximates the arcs with 24 straight pieces, 1.25° each for a 30° sign. The caller owns
    /// the returned path and must dispose it.
    /// </summary>
    private static SKPath RingSector(WheelGeometry g, double fromDeg, double toDeg, float inner, float outer)
    {
        var path = new SKPath();
        const int steps = 24;
        for (var k = 0; k <= steps; k++)
        {
            var p = g.At(fromDeg + (toDeg - fromDeg) * k / steps, outer);
            if (k == 0) path.MoveTo(p); else path.LineTo(p);
        }
        // The inner arc runs backwards, from toDeg to fromDeg, so the outline goes round the
        // sector without crossing itself.
        for (var k = steps; k >= 0; k--) path.LineTo(g.At(fromDeg + (toDeg - fromDeg) * k / steps, inner));
        path.Close();
        return path;
    }

    /// <summary>
    /// The width is in pixels, so callers pass it through Scale first; they also dispose the paint.
    /// </summary>
    private static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };

    private static void DrawCentered(SKCanvas canvas, string text, SKPoint at, SKFont font, SKPaint paint)
    {
        // The bounds are relative to the text's origin on the baseline, so subtracting their
        // middle centres the ink itself. Bounds from 2 to 22 across and -18 to 2 down have their
        // middle at (12, -8), so text centred on (100, 100) is drawn from (88, 108).
        font.MeasureText(text, out var bounds, paint);
        canvas.DrawText(text, at.X - bounds.MidX, at.Y - bounds.MidY, SKTextAlign.Left, font, paint);
    }
}
