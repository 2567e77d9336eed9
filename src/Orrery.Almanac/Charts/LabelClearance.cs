using System.Runtime.CompilerServices;
using Orrery.Ephemeris.Houses;
using SkiaSharp;

namespace Orrery.Almanac.Charts;

/// <summary>Keeps the planets' label stacks off the house cusps and the axes: a stack that a line would cross is
/// turned, half a degree at a time, to the side of the line its planet stands on, and the stacks are spread again,
/// until no line crosses a label (or a few dozen turns have been tried). Where a crowded chart leaves no room
/// between the lines, the line is drawn in pieces that stop short of the label (<see cref="Segments"/>).</summary>
internal static class LabelClearance
{
    public const double StepDeg = 0.5;
    private const int MostTurns = 80;

    /// <summary>The display longitudes of the stacks and their labels, the stacks spread apart and off the lines.</summary>
    public static (double[] Shown, List<PlacedLabel> Labels) Layout(WheelChart chart, WheelGeometry g, WheelFonts fonts)
    {
        // The texts, the lines and the lists are made once; a turn only moves the stacks.
        var texts = PlanetLabels.Texts(chart, g, fonts);
        var shown = GlyphSpreader.Spread(chart.Planets.Select(p => p.LongitudeDeg).ToList(), PlanetLabels.MinGapDeg);
        var labels = PlanetLabels.Place(g, texts, shown, new List<PlacedLabel>(chart.Planets.Count * 4));
        if (!chart.HasAngles) return (shown, labels);
        var probes = Lines(chart).Select(line => new LineProbe(g, line)).ToArray();
        var crossings = new List<(int Planet, double Line)>();
        var isTurned = new bool[chart.Planets.Count];
        for (var turn = 0; turn < MostTurns; turn++)
        {
            var moved = false;
            Array.Clear(isTurned);
            // Each planet turns once a round, away from the first line found crossing its stack.
            foreach (var (planet, line) in Crossings(g, probes, labels, crossings))
            {
                if (isTurned[planet]) continue;
                isTurned[planet] = true;
                var side = Arc.Wrap180(chart.Planets[planet].LongitudeDeg - line);
                shown[planet] += (side >= 0 ? 1 : -1) * StepDeg;
                moved = true;
            }
            if (!moved) break;
            shown = GlyphSpreader.Spread(shown, PlanetLabels.MinGapDeg);
            PlanetLabels.Place(g, texts, shown, labels);
        }
        return (shown, labels);
    }

    /// <summary>The longitudes the wheel draws a line at through the planets' ring: the twelve cusps and the four ends of the axes.</summary>
    public static List<double> Lines(WheelChart chart) =>
        chart.Cusps.Concat([chart.AscendantDeg, chart.AscendantDeg + 180, chart.MidheavenDeg, chart.MidheavenDeg + 180])
            .Select(Arc.Normalize).Distinct().ToList();

    /// <summary>Each label a line crosses, as (planet, line longitude); a line crosses a label when it passes through
    /// the label's ink box grown by a little clear space.</summary>
    public static List<(int Planet, double Line)> Crossings(WheelGeometry g, IReadOnlyList<double> lines, IReadOnlyList<PlacedLabel> labels) =>
        Crossings(g, lines.Select(line => new LineProbe(g, line)).ToArray(), labels, []);

    // Into the list given, emptied first.
    private static List<(int Planet, double Line)> Crossings(WheelGeometry g, LineProbe[] probes, IReadOnlyList<PlacedLabel> labels,
        List<(int Planet, double Line)> crossings)
    {
        crossings.Clear();
        var margin = g.Scale(3);
        foreach (var label in labels)
        {
            var box = SKRect.Inflate(label.Box, margin, margin);
            foreach (var probe in probes)
                if (probe.Crosses(box)) crossings.Add((label.Planet, probe.Longitude));
        }
        return crossings;
    }

    /// <summary>The pieces of the line at a longitude, from the houses' inner ring out to the zodiac ring, that pass
    /// through no label's box (grown by the same clear space as <see cref="Crossings"/>).</summary>
    // Optimised from the first picture on (see WheelRaster).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<(SKPoint From, SKPoint To)> Segments(WheelGeometry g, double line, IReadOnlyList<PlacedLabel> labels)
    {
        var margin = g.Scale(3);
        var from = g.At(line, WheelPainter.HouseInner);
        var to = g.At(line, WheelPainter.ZodiacInner);
        // Only a box that meets the line's bounds (grown past any rounding of a sample) can hold a sample.
        var bounds = SKRect.Inflate(new SKRect(Math.Min(from.X, to.X), Math.Min(from.Y, to.Y),
            Math.Max(from.X, to.X), Math.Max(from.Y, to.Y)), 0.5f, 0.5f);
        var boxes = labels.Select(l => SKRect.Inflate(l.Box, margin, margin)).Where(b => b.IntersectsWith(bounds)).ToArray();
        var samples = (int)Math.Ceiling(SKPoint.Distance(from, to) / 1.5) + 1;
        SKPoint At(int k) => new(from.X + (to.X - from.X) * k / samples, from.Y + (to.Y - from.Y) * k / samples);
        var pieces = new List<(SKPoint, SKPoint)>();
        int? start = null;
        for (var k = 0; k <= samples; k++)
        {
            var point = At(k);
            var isClear = true;
            foreach (var box in boxes) isClear &= !box.Contains(point);
            if (isClear && start is null) start = k;
            if ((!isClear || k == samples) && start is { } s)
            {
                var end = isClear ? k : k - 1;
                if (end > s) pieces.Add((At(s), At(end)));
                start = null;
            }
        }
        return pieces;
    }

    /// <summary>Each drawn piece's points that fall inside a label's box; none when the line stops short of every label.</summary>
    public static IEnumerable<(int Planet, double Line)> DrawnCrossings(WheelGeometry g, IReadOnlyList<double> lines, IReadOnlyList<PlacedLabel> labels)
    {
        foreach (var line in lines)
            foreach (var (from, to) in Segments(g, line, labels))
                foreach (var label in labels)
                    for (var t = 0f; t <= 1f; t += 0.02f)
                        if (label.Box.Contains(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t))
                        {
                            yield return (label.Planet, line);
                            t = 2f;
                        }
    }

    // The line runs from the houses' inner ring out to the zodiac ring; samples a few pixels apart find any box it
    // passes. The layout asks this of every label and line on every turn, so a box clear of the line's bounds (grown
    // by more than any rounding of a sample) is passed over without sampling.
    private readonly struct LineProbe
    {
        private readonly SKPoint _from, _to;
        private readonly int _samples;
        private readonly SKRect _bounds;
        // Far more than a sample's rounding, in pixels, and far less than anything drawn.
        private const double Hair = 0.01;

        public LineProbe(WheelGeometry g, double longitude)
        {
            Longitude = longitude;
            _from = g.At(longitude, WheelPainter.HouseInner);
            _to = g.At(longitude, WheelPainter.ZodiacInner);
            _samples = (int)Math.Ceiling(SKPoint.Distance(_from, _to) / 2) + 1;
            _bounds = SKRect.Inflate(new SKRect(Math.Min(_from.X, _to.X), Math.Min(_from.Y, _to.Y),
                Math.Max(_from.X, _to.X), Math.Max(_from.Y, _to.Y)), 0.5f, 0.5f);
        }

        public double Longitude { get; }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Crosses(SKRect box)
        {
            if (!box.IntersectsWith(_bounds)) return false;
            // The samples lie within a hair of the exact line, so the stretch of the line inside the box settles
            // most boxes: none inside the box grown by a hair, no sample inside; a stretch inside the box shrunk by a
            // hair that is longer than the samples' spacing, some sample inside. Only the cases between are sampled.
            var (enter, leave) = Inside(box, -Hair);
            if (enter > leave) return false;
            (enter, leave) = Inside(box, Hair);
            if (leave - enter > 1.0 / _samples + 1e-9) return true;
            for (var k = 0; k <= _samples; k++)
            {
                var t = (float)k / _samples;
                if (box.Contains(_from.X + (_to.X - _from.X) * t, _from.Y + (_to.Y - _from.Y) * t)) return true;
            }
            return false;
        }

        // The part of the line, as fractions from its inner end, inside the box shrunk by the inset (grown when
        // negative); empty when the start comes after the end.
        private (double Enter, double Leave) Inside(SKRect box, double inset)
        {
            double enter = 0, leave = 1;
            Clip(_from.X, _to.X - (double)_from.X, box.Left + inset, box.Right - inset, ref enter, ref leave);
            Clip(_from.Y, _to.Y - (double)_from.Y, box.Top + inset, box.Bottom - inset, ref enter, ref leave);
            return (enter, leave);
        }

        private static void Clip(double start, double change, double low, double high, ref double enter, ref double leave)
        {
            if (low > high)
            {
                (enter, leave) = (1, 0);
            }
            else if (change == 0)
            {
                if (start < low || start > high) (enter, leave) = (1, 0);
            }
            else
            {
                var (a, b) = ((low - start) / change, (high - start) / change);
                if (a > b) (a, b) = (b, a);
                (enter, leave) = (Math.Max(enter, a), Math.Min(leave, b));
            }
        }
    }
}
