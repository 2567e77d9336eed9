/*
 * Turns the planned sections into one bitmap plus a list of tap rows, without touching the
 * component tree, so TransitTimeline can run it on a background task. Paint first adds up the
 * section heights to size the canvas, then draws the sections downwards, each starting where the
 * last one's height and the gap end. Within a section one time-to-x mapping places grid lines,
 * bars, diamonds and today's line, so they line up. The rows come back in drawing order and in
 * picture pixels, which TransitTimeline converts to and from canvas positions.
 */
using System.Globalization;
using Orrery.App.Content.Pictures;
using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.App.Pages.Horoscopes;

/// Draws the timeline sections into one picture at one pixel per canvas unit: per section a title, a time axis,
/// the natal points' groups of bars (coloured by the aspect's kind), each exact moment as a diamond and today as a
/// bronze line. Hands back where each bar is, so a tap can find its transit.
internal static class TimelinePainter
{
    public const int Width = 936;
    /// <summary>
    /// Time runs from x = 300 to x = 924. The 12 pixels kept on the right hold what overruns the
    /// end: a diamond reaches 9 further, a minimum-width bar 6. TransitTimeline.WhereIs repeats
    /// that 12, so change both together.
    /// </summary>
    private const float LabelWidth = 300, Right = Width - 12, TitleHeight = 64, AxisHeight = 44, GroupHeight = 44,
        BarRow = 38, BarHeight = 18, SectionGap = 36;
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-GB");
    private static readonly string[] Months = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];
    /// <summary>
    /// The hint text in TransitTimeline names the Soft, Hard and Joined colours as green, red and
    /// gold, so a new colour here needs new words there.
    /// </summary>
    private static readonly SKColor Navy = new(22, 32, 68), Slate = new(76, 79, 105), Bronze = new(159, 113, 70),
        Grid = new(214, 204, 188), Soft = new(63, 132, 120), Hard = new(178, 74, 58), Joined = new(184, 134, 62);

    /// A bar's place in the picture, pixels from the top left.
    public readonly record struct Hit(SKRect Box, TimelineBar Bar);

    public static Picture Paint(IReadOnlyList<TimelineSection> sections, DateTime nowUtc, out List<Hit> hits)
    {
        hits = [];
        // Gaps lie only between sections. With no sections the sum is -36, which is why the canvas
        // height is held to at least 1.
        var height = (int)Math.Ceiling(sections.Sum(HeightOf) + SectionGap * (sections.Count - 1));
        using var art = new ArtCanvas(Width, Math.Max(1, height));
        float y = 0;
        foreach (var section in sections)
        {
            Section(art.Canvas, section, y, nowUtc, hits);
            y += HeightOf(section) + SectionGap;
        }
        return new Picture(art.Width, art.Height, art.ToRgba(), "TransitTimeline");
    }

    /// <summary>
    /// Must match the steps by which Section moves down, or rows overlap the next section or run
    /// off the canvas. One group of two bars takes 64 + 44 + 44 + 2 × 38 = 228; a section without
    /// groups keeps one group's height for its notice.
    /// </summary>
    private static float HeightOf(TimelineSection s) =>
        TitleHeight + AxisHeight + (s.Groups.Count == 0 ? GroupHeight : s.Groups.Sum(g => GroupHeight + g.Bars.Count * BarRow));

    private static void Section(SKCanvas c, TimelineSection s, float top, DateTime nowUtc, List<Hit> hits)
    {
        using var title = Text(30, Navy, bold: true);
        using var small = Text(22, Slate);
        using var label = Text(27, Navy);
        using var group = Text(28, Bronze, bold: true);
        c.DrawText(s.Title, 0, top + 40, SKTextAlign.Left, title.Font, title.Paint);
        float axisY = top + TitleHeight, bodyTop = axisY + AxisHeight, bottom = top + HeightOf(s);
        Axis(c, s, axisY, bottom, small);
        float y = bodyTop;
        if (s.Groups.Count == 0)
            c.DrawText("Nothing in orb of your chart in this stretch.", 0, y + 30, SKTextAlign.Left, small.Font, small.Paint);
        foreach (var g in s.Groups)
        {
            c.DrawText(PointName(g.Point), 0, y + 32, SKTextAlign.Left, group.Font, group.Paint);
            y += GroupHeight;
            foreach (var bar in g.Bars)
            {
                c.DrawText(BarLabel(bar), 16, y + BarRow / 2 + 9, SKTextAlign.Left, label.Font, label.Paint);
                hits.Add(new Hit(Bar(c, s, bar, y), bar));
                y += BarRow;
            }
        }
        // Drawn last so that the line lies over the bars and diamonds.
        using var today = new SKPaint { Color = Bronze, StrokeWidth = 3, IsAntialias = true };
        var x = X(s, nowUtc);
        c.DrawLine(x, axisY + 8, x, bottom, today);
    }

    private static void Axis(SKCanvas c, TimelineSection s, float y, float bottom, TextPaint small)
    {
        using var grid = new SKPaint { Color = Grid, StrokeWidth = 1.5f, IsAntialias = true };
        // Marks start after the window opens: at the first of the next month, or at the next
        // midnight and then weekly. A window opening on 12 March gets its first month mark on 1
        // April.
        var mark = s.IsMonths ? new DateTime(s.FromUtc.Year, s.FromUtc.Month, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(1) : s.FromUtc.Date.AddDays(1);
        for (; mark < s.ToUtc; mark = s.IsMonths ? mark.AddMonths(1) : mark.AddDays(7))
        {
            var x = X(s, mark);
            c.DrawLine(x, y + 34, x, bottom, grid);
            var text = s.IsMonths ? Months[mark.Month - 1] : mark.ToString("d MMM", English).Replace("Sept", "Sep");
            // A label needs 44 pixels before the right edge, so a mark at x = 880 or beyond keeps
            // its line but goes unnamed.
            if (x + 44 < Right) c.DrawText(text, x + 4, y + 26, SKTextAlign.Left, small.Font, small.Paint);
        }
    }

    private static SKRect Bar(SKCanvas c, TimelineSection s, TimelineBar bar, float rowTop)
    {
        // A very short transit still gets a bar 6 pixels wide.
        float x0 = X(s, bar.StartUtc), x1 = Math.Max(X(s, bar.EndUtc), x0 + 6), mid = rowTop + BarRow / 2;
        var box = new SKRect(x0, mid - BarHeight / 2, x1, mid + BarHeight / 2);
        using var fill = new SKPaint { Color = ColourOf(bar.Transit.Type), IsAntialias = true };
        c.DrawRoundRect(box, BarHeight / 2, BarHeight / 2, fill);
        using var diamond = new SKPaint { Color = Navy, IsAntialias = true };
        using var ring = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        foreach (var exact in bar.ExactUtc)
        {
            var x = X(s, exact);
            using var path = new SKPath();
            path.MoveTo(x, mid - 11); path.LineTo(x + 9, mid); path.LineTo(x, mid + 11); path.LineTo(x - 9, mid); path.Close();
            c.DrawPath(path, diamond);
            c.DrawPath(path, ring);
        }
        // The whole row answers a tap, not only the thin bar.
        return new SKRect(LabelWidth - 8, rowTop, Right + 8, rowTop + BarRow);
    }

    /// <summary>
    /// Maps a moment linearly onto the time area, halfway through the window giving 300 + 0.5 × 624
    /// = 612. Moments outside the window land on its nearer edge; the window must not be empty,
    /// since its length is the divisor.
    /// </summary>
    private static float X(TimelineSection s, DateTime utc)
    {
        var f = (utc - s.FromUtc).TotalSeconds / (s.ToUtc - s.FromUtc).TotalSeconds;
        return LabelWidth + (float)Math.Clamp(f, 0, 1) * (Right - LabelWidth);
    }

    private static SKColor ColourOf(string? aspect) => aspect switch
    {
        "Trine" or "Sextile" => Soft,
        "Square" or "Opposition" => Hard,
        _ => Joined,
    };

    private static string BarLabel(TimelineBar bar) =>
        $"{PointName(bar.Transit.TransitingPlanet)} {(bar.Transit.Type ?? "").ToLowerInvariant()}";

    private static string PointName(string? name) => name switch { "Node" => "North Node", null => "", _ => name };

    private static TextPaint Text(float size, SKColor colour, bool bold = false) =>
        new(new SKFont(bold ? SymbolFont.Bold : SymbolFont.Symbols, size) { Subpixel = true, Edging = SKFontEdging.Antialias },
            new SKPaint { Color = colour, IsAntialias = true });

    /// <summary>
    /// Owns its font and paint and frees both; the typeface from SymbolFont is left alone.
    /// </summary>
    private sealed record TextPaint(SKFont Font, SKPaint Paint) : IDisposable
    {
        public void Dispose()
        {
            Font.Dispose();
            Paint.Dispose();
        }
    }
}
