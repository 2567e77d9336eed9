using Orrery.Almanac.Charts;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;
using SkiaSharp;

namespace Orrery.Almanac.Tests.Charts;

/// No house cusp or axis line crosses a planet's glyph or label, on crowded charts (where a line may stop short
/// of a label) and on the two real charts where lines used to cross Saturn's and the Sun's labels (where the
/// stacks turn off the lines); the labels still neither overlap nor stray from their own glyph.
public class LabelClearanceTests
{
    private static readonly string[] Glyphs =
        ["\u2609", "\u263D", "\u2642", "\u263F", "\u2643", "\u2640", "\u2644", "\u2645", "\u2646", "\u2647", "\u260A", "\u26B7"];

    public static TheoryData<string> Names => new()
    {
        "stellium", "stellium on the ascendant", "Saturn by the node", "all in one quarter",
        "Munich, 5 August 1985, 07:45", "London, 3 January 1977, 23:59",
    };

    private static WheelChart Chart(string name)
    {
        foreach (var row in PlanetLabelsTests.Charts)
            if ((string)row[0] == name)
            {
                var (longitudes, ascendant, retrograde) = ((double[])row[1], (double)row[2], (int[])row[3]);
                return new WheelChart(longitudes.Select((lon, i) => new WheelPoint("P" + i, Glyphs[i], lon, retrograde.Contains(i))).ToList(),
                    Enumerable.Range(0, 12).Select(i => (ascendant + 30 * i) % 360).ToList(), ascendant, (ascendant + 270) % 360, []);
            }
        var birth = name.StartsWith("Munich", StringComparison.Ordinal)
            ? new BirthDetails(5, 8, 1985, 7, 45, 48.137, 11.575, 2)
            : new BirthDetails(3, 1, 1977, 23, 59, 51.5074, -0.1278, 0);
        Assert.True(BirthChart.TryCompute(birth, out var chart));
        return WheelChartMapping.ToWheel(chart);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void No_line_crosses_a_label_and_the_labels_stay_apart_and_by_their_glyphs(string name)
    {
        var chart = Chart(name);
        foreach (var size in new[] { 920, 300 })
        {
            var geometry = new WheelGeometry(size, chart.AscendantDeg);
            using var fonts = new WheelFonts();
            var (_, labels) = LabelClearance.Layout(chart, geometry, fonts);

            // As drawn, no line passes through a label; on the real charts there was room to turn every stack off the lines.
            Assert.Empty(LabelClearance.DrawnCrossings(geometry, LabelClearance.Lines(chart), labels)
                .Select(c => $"{name} at {size}: the line at {c.Line:F1}° is drawn through planet {c.Planet}'s labels"));
            if (name.Contains(','))
                Assert.Empty(LabelClearance.Crossings(geometry, LabelClearance.Lines(chart), labels)
                    .Select(c => $"{name} at {size}: the line at {c.Line:F1}° crosses planet {c.Planet}'s labels"));
            for (var a = 0; a < labels.Count; a++)
                for (var b = a + 1; b < labels.Count; b++)
                    Assert.False(labels[a].Box.IntersectsWith(labels[b].Box), $"{name} at {size}: planets {labels[a].Planet} and {labels[b].Planet} overlap");
            var glyphs = labels.Where(l => l.Kind == LabelKind.Glyph).ToDictionary(l => l.Planet, l => l.Center);
            foreach (var label in labels.Where(l => l.Kind != LabelKind.Glyph))
                Assert.Equal(label.Planet, glyphs.MinBy(g => SKPoint.Distance(g.Value, label.Center)).Key);
        }
    }

    [Fact]
    public void The_crossing_check_sees_a_label_on_a_line()
    {
        var chart = Chart("Munich, 5 August 1985, 07:45");
        var geometry = new WheelGeometry(920, chart.AscendantDeg);
        using var fonts = new WheelFonts();
        var shown = GlyphSpreader.Spread(chart.Planets.Select(p => p.LongitudeDeg).ToList(), PlanetLabels.MinGapDeg);
        var unmoved = PlanetLabels.Place(chart, geometry, fonts, shown);
        // Saturn (id 6) stands on the IC before its stack is turned.
        Assert.Contains(LabelClearance.Crossings(geometry, LabelClearance.Lines(chart), unmoved), c => c.Planet == 6);
    }

    [Fact]
    public void A_box_counts_as_crossed_exactly_when_a_sample_along_the_line_falls_in_it()
    {
        // Boxes of every size grazing, touching and straddling lines in every direction, against the definition:
        // samples at most two pixels apart from the houses' inner ring to the zodiac ring.
        var geometry = new WheelGeometry(920, 0);
        var random = new Random(5);
        var lines = Enumerable.Range(0, 24).Select(i => i * 15.0 + random.NextDouble()).ToList();
        foreach (var line in lines)
        {
            var from = geometry.At(line, WheelPainter.HouseInner);
            var to = geometry.At(line, WheelPainter.ZodiacInner);
            var samples = (int)Math.Ceiling(SKPoint.Distance(from, to) / 2) + 1;
            for (var n = 0; n < 300; n++)
            {
                var t = (float)random.NextDouble();
                var near = new SKPoint(from.X + (to.X - from.X) * t + (float)(random.NextDouble() * 8 - 4),
                    from.Y + (to.Y - from.Y) * t + (float)(random.NextDouble() * 8 - 4));
                var (width, height) = ((float)(random.NextDouble() * (n % 3 == 0 ? 0.2 : 6)), (float)(random.NextDouble() * 6));
                var box = SKRect.Create(near.X - width / 2, near.Y - height / 2, width, height);
                var label = new PlacedLabel(0, LabelKind.Glyph, "", 10, near, SKRect.Inflate(box, -geometry.Scale(3), -geometry.Scale(3)));
                var sampled = Enumerable.Range(0, samples + 1).Select(k => (float)k / samples)
                    .Any(k => box.Contains(from.X + (to.X - from.X) * k, from.Y + (to.Y - from.Y) * k));

                Assert.Equal(sampled, LabelClearance.Crossings(geometry, [line], [label]).Count > 0);
            }
        }
    }
}
