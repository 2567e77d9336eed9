/*
 * Turns the point names and aspects of a chart answer into one square picture. Points comes first:
 * it filters and orders the names, and its list then sets both the rows and the columns of Paint.
 * For each pair Paint finds the aspect with Between, draws its symbol with DrawGlyph and writes
 * the text from Orb under it. The lookup tables are the only shared state, and their keys must
 * match the answer's names exactly, case included.
 */
using Orrery.App.Content.Pictures;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.App.Pages.Natal.Grid;

/// The aspect grid: the chart's points down the diagonal of a triangle, in reading order, and in the cell
/// where two points' row and column meet, the glyph of the aspect between them and its orb, coloured by its
/// nature (hard red, soft blue, conjunction bronze, minor grey).
internal static class AspectGridArt
{
    /// <summary>
    /// Both the filter and the sort order: a name missing here never reaches the grid.
    /// </summary>
    private static readonly string[] Order =
        ["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Lilith", "Ascendant"];

    /// <summary>
    /// Needs an entry for each name in Order, because Paint indexes it directly and a missing key
    /// throws.
    /// </summary>
    private static readonly Dictionary<string, string> PointGlyphs = new()
    {
        ["Sun"] = "\u2609", ["Moon"] = "\u263D", ["Mercury"] = "\u263F", ["Venus"] = "\u2640", ["Mars"] = "\u2642",
        ["Jupiter"] = "\u2643", ["Saturn"] = "\u2644", ["Uranus"] = "\u2645", ["Neptune"] = "\u2646", ["Pluto"] = "\u2647",
        ["Node"] = "\u260A", ["Chiron"] = "\u26B7", ["Lilith"] = "\u26B8", ["Ascendant"] = "AC",
    };

    /// <summary>
    /// Also decides which aspects are drawn: a type without an entry leaves its cell blank.
    /// </summary>
    private static readonly Dictionary<string, (string Glyph, SKColor Colour)> AspectGlyphs = new()
    {
        ["Conjunction"] = ("\u260C", new SKColor(159, 113, 70)), ["Opposition"] = ("\u260D", new SKColor(196, 52, 44)),
        ["Square"] = ("\u25A1", new SKColor(196, 52, 44)), ["Trine"] = ("\u25B3", new SKColor(40, 92, 176)),
        ["Sextile"] = ("\u26B9", new SKColor(40, 92, 176)), ["Quincunx"] = ("\u26BB", new SKColor(110, 110, 120)),
        ["SemiSextile"] = ("\u26BA", new SKColor(110, 110, 120)), ["SemiSquare"] = ("\u2220", new SKColor(110, 110, 120)),
        ["Sesquiquadrate"] = ("\u26BC", new SKColor(110, 110, 120)),
    };

    /// The points the grid shows, in reading order: those the chart answer names.
    public static List<string> Points(IEnumerable<string?> names)
    {
        // OfType drops null names, and the set makes a repeated name count once.
        var known = names.OfType<string>().ToHashSet();
        return Order.Where(known.Contains).ToList();
    }

    public static Picture Paint(IReadOnlyList<string> points, IReadOnlyList<WesternHoroscopeAspects> aspects, int cell)
    {
        // The two extra pixels leave one on each side, so the outer border's stroke is not cut
        // off: 14 points at 64 pixels give 898.
        var side = cell * points.Count + 2;
        using var art = new ArtCanvas(side, side);
        var canvas = art.Canvas;
        using var grid = new SKPaint { Color = new SKColor(200, 186, 160), Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, IsAntialias = true };
        using var paper = new SKPaint { Color = new SKColor(251, 246, 237) };
        using var diagonal = new SKPaint { Color = new SKColor(22, 32, 68) };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var orbInk = new SKPaint { Color = new SKColor(76, 79, 105), IsAntialias = true };
        // Stopping at the diagonal visits each pair once: 3 points give 6 cells, 3 of them on the
        // diagonal.
        for (var row = 0; row < points.Count; row++)
            for (var column = 0; column <= row; column++)
            {
                var rect = SKRect.Create(1 + column * cell, 1 + row * cell, cell, cell);
                canvas.DrawRect(rect, column == row ? diagonal : paper);
                canvas.DrawRect(rect, grid);
                if (column == row)
                {
                    // "AC" is two letters wide, so it is set smaller than the single symbols.
                    SymbolFont.DrawCentred(canvas, PointGlyphs[points[row]], rect.MidX, rect.MidY, cell * (points[row] == "Ascendant" ? 0.38f : 0.56f), ink);
                    continue;
                }
                // The paper and border are already drawn, so a pair without a known aspect stays
                // an empty cell.
                if (Between(aspects, points[row], points[column]) is not { } aspect || aspect.Type is null
                    || !AspectGlyphs.TryGetValue(aspect.Type, out var look)) continue;
                using var paint = new SKPaint { Color = look.Colour, IsAntialias = true, StrokeWidth = cell * 0.05f, StrokeCap = SKStrokeCap.Round };
                DrawGlyph(canvas, aspect.Type, look.Glyph, rect.MidX, rect.MidY - cell * 0.1f, cell, paint);
                SymbolFont.DrawCentred(canvas, Orb(aspect.Orb), rect.MidX, rect.Bottom - cell * 0.16f, cell * 0.2f, orbInk);
            }
        return new Picture(side, side, art.ToRgba().ToArray(), "aspect grid");
    }

    // The font lacks some aspect symbols: the sextile's six-rayed star is drawn as three strokes, and a minor
    // aspect without its symbol is named by a short abbreviation.
    private static void DrawGlyph(SKCanvas canvas, string type, string glyph, float x, float y, int cell, SKPaint paint)
    {
        if (SymbolFont.CanDraw(glyph))
        {
            SymbolFont.DrawCentred(canvas, glyph, x, y, cell * 0.5f, paint);
            return;
        }
        if (type == "Sextile")
        {
            var r = cell * 0.2f;
            // Each stroke runs through the centre to both sides, so 0, 60 and 120 degrees make six
            // rays.
            for (var angle = 0; angle < 180; angle += 60)
            {
                var (dx, dy) = (r * MathF.Cos(angle * MathF.PI / 180), r * MathF.Sin(angle * MathF.PI / 180));
                canvas.DrawLine(x - dx, y - dy, x + dx, y + dy, paint);
            }
            return;
        }
        // A type added to AspectGlyphs needs its own arm here, since unlisted ones take the last.
        var name = type switch { "Quincunx" => "Qx", "SemiSextile" => "SSx", "SemiSquare" => "SSq", _ => "Ses" };
        SymbolFont.DrawCentred(canvas, name, x, y, cell * 0.3f, paint);
    }

    /// <summary>
    /// Matches the pair in either order; the first match wins, and null means no aspect.
    /// </summary>
    private static WesternHoroscopeAspects? Between(IReadOnlyList<WesternHoroscopeAspects> aspects, string a, string b) =>
        aspects.FirstOrDefault(x => (x.AspectingPlanet == a && x.AspectedPlanet == b) || (x.AspectingPlanet == b && x.AspectedPlanet == a));

    // Whole degrees and minutes of the orb: 2°05′ reads 2°05.
    private static string Orb(float orb)
    {
        // Rounding the total before splitting it keeps the minutes below 60: 1.995 gives 120
        // minutes, so 2°00. The sign is dropped.
        var minutes = (int)Math.Round(Math.Abs(orb) * 60);
        return $"{minutes / 60}\u00B0{minutes % 60:00}";
    }
}
