/*
 * Feeds the house calculation a sidereal angle, obliquity and latitude directly, so no instant or
 * reference data is involved. Expected values come from the geometry of each system: equal steps,
 * trisected quadrants, or semi-arc fractions recomputed from the returned cusps. Further cases fix
 * when Porphyry replaces the requested system and which inputs must throw. Cusps are indexed from
 * zero, so Cusps[9] is the tenth.
 */
using Orrery.Ephemeris.Houses;
using H = Orrery.Ephemeris.Houses.Houses;

namespace Orrery.Ephemeris.Tests.Houses;

/// <summary>The polar fallback, the poles themselves and bad input.</summary>
public class PolarAndEdgeTests
{
    private const double Eps = 23.4367;

    /// <summary>
    /// With Eps at 23.4367 the polar circle lies at 90 - 23.4367 = 66.5633°, so 66.5 and 66.6 fall
    /// on either side of it. Regiomontanus and Campanus fall back only at the pole itself.
    /// </summary>
    [Theory]
    [InlineData(HouseSystem.Placidus, 66.5, false)]
    [InlineData(HouseSystem.Placidus, 66.6, true)]
    [InlineData(HouseSystem.Koch, -70.0, true)]
    [InlineData(HouseSystem.Koch, 90.0, true)]
    [InlineData(HouseSystem.Equal, 89.0, false)]
    [InlineData(HouseSystem.WholeSign, -90.0, false)]
    [InlineData(HouseSystem.Regiomontanus, 89.99, false)]
    [InlineData(HouseSystem.Regiomontanus, 90.0, true)]
    [InlineData(HouseSystem.Campanus, -90.0, true)]
    [InlineData(HouseSystem.Campanus, -75.0, false)]
    public void Systems_without_houses_at_a_latitude_fall_back_to_Porphyry(HouseSystem system, double lat, bool isFallback)
    {
        var h = H.Compute(123.4, Eps, lat, system);
        Assert.Equal(isFallback, h.IsPolarFallback);
        Assert.Equal(system, h.Requested);
        Assert.Equal(isFallback ? HouseSystem.Porphyry : system, h.Used);
        Assert.All(h.Cusps, c => Assert.InRange(c, 0.0, 359.999999999));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(75.0)]
    [InlineData(-89.999)]
    [InlineData(90.0)]
    public void Porphyry_trisects_each_quadrant(double lat)
    {
        foreach (double armc in new[] { 0.0, 47.0, 181.5, 300.0 })
        {
            var h = H.Compute(armc, Eps, lat, HouseSystem.Porphyry);
            double upper = Norm(h.AscendantDeg - h.Cusps[9]) / 3;
            // Neighbouring quadrants add up to 180°, so their thirds add up to 60: an upper arc of
            // 75° gives steps of 25 and 35.
            double lower = 60.0 - upper;
            Assert.InRange(upper, 0.0, 60.0);
            // Compared modulo 180, so the tenth cusp may be the midheaven or the point opposite
            // it.
            Assert.Equal(0.0, Math.Abs(((h.Cusps[9] - h.MidheavenDeg) % 180 + 180) % 180), 9);
            for (int i = 0; i < 12; i++)
                Assert.Equal(i % 6 < 3 ? lower : upper, Norm(h.Cusps[(i + 1) % 12] - h.Cusps[i]), 9);
            Assert.Equal(Norm(h.Cusps[9] + 180), h.Cusps[3], 9);
        }
    }

    [Theory]
    [InlineData(HouseSystem.Equal)]
    [InlineData(HouseSystem.WholeSign)]
    public void Equal_and_Whole_Sign_cusps_are_thirty_degrees_apart_at_every_latitude(HouseSystem system)
    {
        foreach (double lat in new[] { -90.0, -70.0, -33.9, 0.0, 51.5, 66.6, 89.9, 90.0 })
            foreach (double armc in new[] { 0.0, 47.0, 181.5, 269.9, 300.0 })
            {
                var h = H.Compute(armc, Eps, lat, system);
                Assert.False(h.IsPolarFallback);
                for (int i = 0; i < 12; i++)
                    Assert.Equal(30.0, Norm(h.Cusps[(i + 1) % 12] - h.Cusps[i]), 9);
                // Whole Sign starts at the beginning of the ascendant's sign: with sign index 1,
                // an ascendant of 47° expects a first cusp of 30°.
                double first = system == HouseSystem.Equal ? h.AscendantDeg : 30.0 * Zodiac.SignIndex(h.AscendantDeg);
                Assert.Equal(first, h.Cusps[0], 9);
            }
    }

    [Theory]
    [InlineData(30.0)]
    [InlineData(-55.0)]
    [InlineData(66.4)]
    [InlineData(-66.55)]
    public void Placidus_cusps_keep_their_semi_arc_condition_up_to_the_polar_circle(double lat)
    {
        double e = Eps * Math.PI / 180, tanLat = Math.Tan(lat * Math.PI / 180);
        foreach (double armc in new[] { 0.0, 89.0, 200.0, 333.3 })
        {
            var h = H.Compute(armc, Eps, lat, HouseSystem.Placidus);
            // Cusps 11, 12, 2 and 3. The first two lie a fraction of the diurnal semi-arc past the
            // ARMC, the others a fraction of the nocturnal one before ARMC + 180. With a semi-arc
            // of 90° they fall 30, 60, 120 and 150° past the ARMC.
            foreach (var (index, fraction, isAbove) in new[] { (10, 1 / 3.0, true), (11, 2 / 3.0, true), (1, 2 / 3.0, false), (2, 1 / 3.0, false) })
            {
                double lon = h.Cusps[index] * Math.PI / 180;
                double ra = Math.Atan2(Math.Sin(lon) * Math.Cos(e), Math.Cos(lon)) * 180 / Math.PI;
                // The inner Asin is the cusp's declination. Past the polar circle the Acos
                // argument can leave -1 to 1 and give NaN, so the test latitudes stay below it.
                double dsa = Math.Acos(-tanLat * Math.Tan(Math.Asin(Math.Sin(e) * Math.Sin(lon)))) * 180 / Math.PI;
                double expected = isAbove ? armc + fraction * dsa : armc + 180 - fraction * (180 - dsa);
                Assert.Equal(0, ((ra - expected) % 360 + 540) % 360 - 180, 7);
            }
        }
    }

    [Theory]
    [InlineData(90.0001)]
    [InlineData(-91.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Latitudes_outside_plus_minus_90_are_argument_errors(double lat)
    {
        // NaN compares false with every bound, so a plain "below -90 or above 90" check would let
        // it through.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => H.Compute(10, Eps, lat, HouseSystem.Placidus));
        Assert.Equal("latitudeDeg", e.ParamName);
    }

    [Fact]
    public void Other_bad_arguments_are_argument_errors()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => H.Compute(double.NaN, Eps, 10, HouseSystem.Koch));
        Assert.Throws<ArgumentOutOfRangeException>(() => H.Compute(10, 95, 10, HouseSystem.Koch));
        // The cast compiles for any integer, so an undefined system has to be rejected at run
        // time.
        Assert.Throws<ArgumentOutOfRangeException>(() => H.Compute(10, Eps, 10, (HouseSystem)42));
    }

    /// <summary>
    /// The remainder keeps the sign of d, hence the added 360: -10 becomes 350.
    /// </summary>
    private static double Norm(double d) => ((d % 360) + 360) % 360;
}
