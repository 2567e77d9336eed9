/*
 * Checks that GlyphSpreader separates crowded longitudes by the asked gap without moving them far,
 * and leaves roomy ones alone.
 */
using Orrery.Almanac.Charts;

namespace Orrery.Almanac.Tests.Charts;

public class GlyphSpreaderTests
{
    /// <summary>
    /// Shortest way round the circle: for 358 and 2, 896 % 360 is 176, less 180 is -4, so 4
    /// degrees.
    /// </summary>
    private static double Gap(double a, double b) => Math.Abs(((a - b + 540) % 360) - 180);

    [Theory]
    [InlineData(new[] { 10.0, 11.0, 12.0, 13.0 })]
    [InlineData(new[] { 358.0, 359.5, 0.5, 2.0, 180.0 })]   // a cluster across 0° Aries
    [InlineData(new[] { 100.0, 200.0, 300.0 })]
    public void Shown_glyphs_keep_the_minimum_gap_and_stay_near_their_place(double[] longitudes)
    {
        var shown = GlyphSpreader.Spread(longitudes, 8);

        for (var i = 0; i < shown.Length; i++)
        {
            Assert.InRange(shown[i], 0, 360);
            // The allowed shift grows with the count: four glyphs may move 16 degrees.
            Assert.True(Gap(shown[i], longitudes[i]) <= 8 * longitudes.Length / 2.0);
            for (var j = i + 1; j < shown.Length; j++)
                Assert.True(Gap(shown[i], shown[j]) >= 8 - 1e-6, $"{shown[i]} and {shown[j]} overlap");
        }
    }

    [Fact]
    public void Well_spaced_glyphs_do_not_move()
    {
        var longitudes = new[] { 100.0, 200.0, 300.0 };
        Assert.Equal(longitudes, GlyphSpreader.Spread(longitudes, 8));
    }
}
