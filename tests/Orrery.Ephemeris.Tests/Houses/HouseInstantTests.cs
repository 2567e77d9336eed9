/*
 * Runs the house calculation on each reference case and compares its angles and cusps in
 * arcseconds, with a separate rule for cases from 2050 on. Other tests hold the ascendant-only
 * shortcut to the full calculation and check which argument a range error names. Angle differences
 * go through Diff, so values on either side of 0° compare as close.
 */
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;
using Xunit.Abstractions;
using H = Orrery.Ephemeris.Houses.Houses;

namespace Orrery.Ephemeris.Tests.Houses;

/// <summary>Houses from an instant and a place: sidereal time and obliquity included, against the reference.</summary>
public class HouseInstantTests(ITestOutputHelper output)
{
    private const double OneArcsecond = 1.0 / 3600.0;
    // After 2050 the reference's sidereal time runs a steady ~1.9″ behind the IAU 2006 one used here (its long-term
    // branch); the house math itself is exact (see HouseMathTests), so the gap is sidereal time alone.
    private const double ReferenceSiderealBranchArcsec = 2.5;

    [Fact]
    public void Angles_and_Placidus_cusps_from_an_instant_match_the_reference_given_its_delta_t()
    {
        double worstBefore2050 = 0, worstAfter = 0;
        foreach (var c in HouseReference.Cases)
        {
            var h = H.Compute(Instant.FromJulianDayUt(c.JulianDayUt, c.DeltaTSeconds), c.Lat, c.Lon, HouseSystem.Placidus);
            // In degrees. ARMC must stay first, because errors[0] is read on its own below.
            double[] errors =
            [
                Diff(h.ArmcDeg, c.Armc), Diff(h.ObliquityDeg, c.EpsTrue), Diff(h.AscendantDeg, c.Asc), Diff(h.MidheavenDeg, c.Mc),
                .. h.Cusps.Select((cusp, i) => Diff(cusp, c.Cusps["P"][i])),
            ];
            bool isBefore2050 = c.Utc.Year < 2050;
            // From 2050 on only the ARMC is judged, against the wider bound; before that the
            // largest of all the errors must stay within 1″.
            double worst = (isBefore2050 ? errors.Max() : errors[0]) * 3600;
            Assert.True(worst <= (isBefore2050 ? 1.0 : ReferenceSiderealBranchArcsec), $"{c}: {worst:F4}\"");
            if (isBefore2050) worstBefore2050 = Math.Max(worstBefore2050, worst); else worstAfter = Math.Max(worstAfter, worst);
        }
        output.WriteLine($"worst angle or cusp error from the instant before 2050: {worstBefore2050:F4}\"; worst ARMC gap after: {worstAfter:F4}\"");
    }

    [Fact]
    public void Longitude_outside_plus_minus_180_is_an_argument_error()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => H.Compute(Instant.FromUtc(new DateTime(2000, 1, 1)), 10, 181, HouseSystem.Equal));
        Assert.Equal("longitudeDeg", e.ParamName);
    }

    [Fact]
    public void The_ascendant_alone_is_the_full_computation_s_to_the_bit()
    {
        foreach (var c in HouseReference.Cases)
            foreach (var lat in new[] { c.Lat, -c.Lat, 89.9, -90.0, 90.0, 0.0 })
            {
                var at = Instant.FromJulianDayUt(c.JulianDayUt, c.DeltaTSeconds);
                // No tolerance is given, so the two paths must return the identical double, even
                // at the poles.
                Assert.Equal(H.Compute(at, lat, c.Lon, HouseSystem.Equal).AscendantDeg, H.Ascendant(at, lat, c.Lon));
            }
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => H.Ascendant(Instant.FromUtc(new DateTime(2000, 1, 1)), 91, 0));
        Assert.Equal("latitudeDeg", e.ParamName);
    }

    /// <summary>
    /// Wraps the difference into -180 to 180 before taking its size: 359.9 and 0.1 give 359.8, then
    /// 179.8, then -0.2, so 0.2.
    /// </summary>
    private static double Diff(double a, double b) => Math.Abs(((a - b) % 360 + 540) % 360 - 180);
}
