/*
 * Checks the position, order and text of the labels set beside each planet's glyph on four crowded
 * charts. Each theory builds a chart from a row of longitudes, ascendant and retrograde indexes,
 * spreads the glyphs apart, places the labels and inspects the result. A body's index in the
 * longitude array serves as its planet number throughout, which ties a label back to its row.
 */
using Orrery.Almanac.Charts;
using SkiaSharp;

namespace Orrery.Almanac.Tests.Charts;

/// Each planet's degree, sign and retrograde mark stand on the planet's own radius next to its
/// glyph, so that no label can be read as a neighbour's, even in crowded charts.
public class PlanetLabelsTests
{
    private static readonly string[] Glyphs =
        ["\u2609", "\u263D", "\u2642", "\u263F", "\u2643", "\u2640", "\u2644", "\u2645", "\u2646", "\u2647", "\u260A", "\u26B7"];

    // Longitudes of the twelve bodies, the ascendant, and which bodies are retrograde.
    public static TheoryData<string, double[], double, int[]> Charts => new()
    {
        // Five bodies within 10 degrees, across a sign boundary, two of them retrograde.
        { "stellium", [101, 95.2, 104.5, 97.0, 230, 99.5, 300.2, 18, 280, 215, 140, 60], 152.4, [3, 6] },
        // The same stellium sitting on the ascendant and the horizon.
        { "stellium on the ascendant", [150.5, 153, 155.8, 158.4, 160, 10, 40, 70, 200, 250, 330, 300], 152.4, [2, 4] },
        // A retrograde Saturn beside the node, the case that used to read wrongly.
        { "Saturn by the node", [280, 120, 45, 300, 12, 330, 291.3, 262, 283.5, 225, 287.6, 95], 200, [6, 8, 9] },
        // Everything within 60 degrees, at the top of the wheel.
        { "all in one quarter", [60, 62, 65, 67, 70, 74, 78, 81, 85, 90, 95, 99], 330, [5, 7, 11] },
    };

    /// <summary>
    /// Builds equal houses: twelve cusps 30° apart from the ascendant, wrapped below 360. The angle
    /// passed after the ascendant lies 270° further on, so 152.4 gives 422.4 − 360 = 62.4. Glyphs
    /// is indexed by body, so a row can hold at most twelve longitudes.
    /// </summary>
    private static WheelChart Chart(double[] longitudes, double ascendant, int[] retrograde) => new(
        longitudes.Select((lon, i) => new WheelPoint("P" + i, Glyphs[i], lon, retrograde.Contains(i))).ToList(),
        Enumerable.Range(0, 12).Select(i => (ascendant + 30 * i) % 360).ToList(), ascendant, (ascendant + 270) % 360, []);

    private static List<PlacedLabel> Place(WheelChart chart, int size = 920)
    {
        var geometry = new WheelGeometry(size, chart.AscendantDeg);
        using var fonts = new WheelFonts();
        var shown = GlyphSpreader.Spread(chart.Planets.Select(p => p.LongitudeDeg).ToList(), PlanetLabels.MinGapDeg);
        return PlanetLabels.Place(chart, geometry, fonts, shown);
    }

    [Theory]
    [MemberData(nameof(Charts))]
    public void Every_label_is_nearer_its_own_glyph_than_any_other(string name, double[] longitudes, double ascendant, int[] retrograde)
    {
        var labels = Place(Chart(longitudes, ascendant, retrograde));
        // ToDictionary throws on a repeated key, so this also requires a single glyph per planet.
        var glyphs = labels.Where(l => l.Kind == LabelKind.Glyph).ToDictionary(l => l.Planet, l => l.Center);
        foreach (var label in labels.Where(l => l.Kind != LabelKind.Glyph))
        {
            var nearest = glyphs.MinBy(g => SKPoint.Distance(g.Value, label.Center)).Key;
            Assert.True(nearest == label.Planet, $"{name}: planet {label.Planet}'s {label.Kind} is nearest planet {nearest}'s glyph");
        }
    }

    [Theory]
    [MemberData(nameof(Charts))]
    public void No_two_labels_overlap(string name, double[] longitudes, double ascendant, int[] retrograde)
    {
        var labels = Place(Chart(longitudes, ascendant, retrograde));
        // Starting b at a + 1 tests each pair once, including labels within one planet's stack.
        for (var a = 0; a < labels.Count; a++)
            for (var b = a + 1; b < labels.Count; b++)
                Assert.False(labels[a].Box.IntersectsWith(labels[b].Box),
                    $"{name}: {labels[a].Kind} of planet {labels[a].Planet} overlaps {labels[b].Kind} of planet {labels[b].Planet}");
    }

    [Theory]
    [MemberData(nameof(Charts))]
    public void A_stack_runs_outside_in_on_its_planets_radius_between_the_zodiac_and_the_houses(string name, double[] longitudes,
        double ascendant, int[] retrograde)
    {
        var chart = Chart(longitudes, ascendant, retrograde);
        var geometry = new WheelGeometry(920, ascendant);
        var labels = Place(chart);
        // GroupBy keeps list order, so the checks below also cover the order in which Place
        // returns each stack.
        foreach (var stack in labels.GroupBy(l => l.Planet))
        {
            var items = stack.ToList();
            var kinds = retrograde.Contains(stack.Key)
                ? new[] { LabelKind.Glyph, LabelKind.Degree, LabelKind.Sign, LabelKind.Retrograde }
                : [LabelKind.Glyph, LabelKind.Degree, LabelKind.Sign];
            Assert.Equal(kinds, items.Select(l => l.Kind));
            var radii = items.Select(l => SKPoint.Distance(l.Center, geometry.Center) / geometry.Radius).ToList();
            Assert.True(radii.SequenceEqual(radii.OrderByDescending(r => r)), $"{name}: planet {stack.Key}'s stack does not run outside in");
            // The radii are known to descend by now, so the last one is the innermost label's, as
            // a fraction of the wheel's radius.
            Assert.InRange(radii[^1], 0.52, 0.83);
            // Screen y grows downwards, hence the reversed subtraction; labels on one radius share
            // this angle, compared to three decimals of a radian.
            var angles = items.Select(l => Math.Atan2(geometry.Center.Y - l.Center.Y, l.Center.X - geometry.Center.X)).ToList();
            Assert.All(angles, a => Assert.Equal(angles[0], a, 3));
        }
        // The text must follow the true longitude, not the spread one: 101 leaves 11 past a
        // multiple of 30, shown as 11°, and 101 / 30 truncates to 3, the fourth sign. Fractions
        // are cut, so 150.5 reads 0°.
        var sun = labels.Where(l => l.Planet == 0).ToList();
        Assert.Equal($"{(int)(longitudes[0] % 30)}\u00B0", sun[1].Text);
        Assert.Equal("\u2648\u2649\u264A\u264B\u264C\u264D\u264E\u264F\u2650\u2651\u2652\u2653"[(int)(longitudes[0] / 30)].ToString(), sun[2].Text);
    }
}
