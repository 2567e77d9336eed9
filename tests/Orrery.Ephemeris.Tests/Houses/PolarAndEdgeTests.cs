using Orrery.Ephemeris.Houses;
using H = Orrery.Ephemeris.Houses.Houses;

namespace Orrery.Ephemeris.Tests.Houses;

/// <summary>The polar fallback, the poles themselves and bad input.</summary>
public class PolarAndEdgeTests
{
    private const double Eps = 23.4367;

    [Theory]
    [InlineData(HouseSystem.Placidus, 66.5, false)]
    [InlineData(HouseSystem.Placidus, 66.6, true)]
    [InlineData(HouseSystem.Koch, -70.0, true)]
    [InlineData(HouseSystem.Koch, 90.0, true)]
    [InlineData(HouseSystem.Equal, 89.0, false)]
    [InlineData(HouseSystem.WholeSign, -90.0, false)]
    public void Placidus_and_Koch_fall_back_to_Porphyry_inside_the_polar_circles(HouseSystem system, double lat, bool isFallback)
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
            double lower = 60.0 - upper;
            Assert.InRange(upper, 0.0, 60.0);
            Assert.Equal(0.0, Math.Abs(((h.Cusps[9] - h.MidheavenDeg) % 180 + 180) % 180), 9);
            for (int i = 0; i < 12; i++)
                Assert.Equal(i % 6 < 3 ? lower : upper, Norm(h.Cusps[(i + 1) % 12] - h.Cusps[i]), 9);
            Assert.Equal(Norm(h.Cusps[9] + 180), h.Cusps[3], 9);
        }
    }

    [Theory]
    [InlineData(90.0001)]
    [InlineData(-91.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Latitudes_outside_plus_minus_90_are_argument_errors(double lat)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => H.Compute(10, Eps, lat, HouseSystem.Placidus));
        Assert.Equal("latitudeDeg", e.ParamName);
    }

    [Fact]
    public void Other_bad_arguments_are_argument_errors()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => H.Compute(double.NaN, Eps, 10, HouseSystem.Koch));
        Assert.Throws<ArgumentOutOfRangeException>(() => H.Compute(10, 95, 10, HouseSystem.Koch));
        Assert.Throws<ArgumentOutOfRangeException>(() => H.Compute(10, Eps, 10, (HouseSystem)42));
    }

    private static double Norm(double d) => ((d % 360) + 360) % 360;
}
