/*
 * Feeds the sidereal angle, obliquity and latitude of each reference case straight into
 * Houses.Compute and compares the results with the reference cusps and angles. Time conversion is
 * bypassed, so an error here points to the house formulas. Both tests read HouseReference.Cases
 * and measure differences around the circle with Diff.
 */
using Orrery.Ephemeris.Houses;
using Xunit.Abstractions;

namespace Orrery.Ephemeris.Tests.Houses;

/// <summary>The house math from the reference's own ARMC and obliquity, so only the formulas are judged.</summary>
public class HouseMathTests(ITestOutputHelper output)
{
    private const double OneArcsecond = 1.0 / 3600.0;

    /// <summary>
    /// Each system is paired with the key of its cusp array in the reference data.
    /// </summary>
    public static TheoryData<HouseSystem, string> Systems => new()
    {
        { HouseSystem.Placidus, "P" }, { HouseSystem.Koch, "K" }, { HouseSystem.Equal, "E" }, { HouseSystem.WholeSign, "W" },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void Cusps_match_the_reference_within_one_arcsecond(HouseSystem system, string key)
    {
        double worst = 0;
        string worstAt = "";
        foreach (var c in HouseReference.Cases)
        {
            // The name is written in full because a bare Houses would bind to this test namespace
            // instead of the class.
            var h = global::Orrery.Ephemeris.Houses.Houses.Compute(c.Armc, c.EpsTrue, c.Lat, system);
            // A fallback would put Porphyry cusps up against another system's values, so it is
            // ruled out before comparing.
            Assert.False(h.IsPolarFallback, c.ToString());
            for (int i = 0; i < 12; i++)
            {
                double err = Math.Abs(Diff(h.Cusps[i], c.Cusps[key][i]));
                if (err > worst) { worst = err; worstAt = $"{c} cusp {i + 1}"; }
            }
        }
        output.WriteLine($"{system}: worst {worst * 3600:F6}\" at {worstAt}");
        Assert.True(worst <= OneArcsecond, $"worst {worst * 3600:F4}\" at {worstAt}");
    }

    [Fact]
    public void Angles_match_the_reference_within_one_arcsecond()
    {
        foreach (var c in HouseReference.Cases)
        {
            var h = global::Orrery.Ephemeris.Houses.Houses.Compute(c.Armc, c.EpsTrue, c.Lat, HouseSystem.Placidus);
            Assert.True(Math.Abs(Diff(h.AscendantDeg, c.Asc)) <= OneArcsecond, $"asc {c}");
            Assert.True(Math.Abs(Diff(h.MidheavenDeg, c.Mc)) <= OneArcsecond, $"mc {c}");
            Assert.True(Math.Abs(Diff(h.VertexDeg, c.Vertex)) <= OneArcsecond, $"vertex {c}: {h.VertexDeg} vs {c.Vertex}");
        }
    }

    /// <summary>
    /// Signed difference in degrees, from -180 up to but not including 180. For 359.9 and 0.1,
    /// 359.8 + 540 = 899.8, which leaves 179.8 and gives -0.2.
    /// </summary>
    private static double Diff(double a, double b) => ((a - b) % 360 + 540) % 360 - 180;
}
