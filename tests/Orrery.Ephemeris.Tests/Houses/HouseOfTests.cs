/*
 * Checks how a longitude is assigned to a house by HouseOf and to a sign by Zodiac. One shared
 * Placidus chart supplies unequal cusps, and a whole-sign chart from the same inputs supplies
 * equal ones. Inputs below 0° or above 360° must give the same answer as their wrapped value.
 */
using Orrery.Ephemeris.Houses;
using H = Orrery.Ephemeris.Houses.Houses;

namespace Orrery.Ephemeris.Tests.Houses;

/// <summary>Which house and which sign a longitude falls in.</summary>
public class HouseOfTests
{
    // Placidus at London, 2000-01-01 12:00 UT: cusps 24.03, 61.02, 81.92, 99.50, 118.93, 147.51, 204.03, …
    private static readonly HouseCusps London = H.Compute(280.340372438, 23.4376767161, 51.5, HouseSystem.Placidus);

    /// <summary>
    /// House 12 runs from 327.51°, opposite cusp 6, through 0° to 24.03°, so 330 and 24.0 both
    /// belong to it. Outside the circle, -30 wraps to 330 and 384.1 to 24.1.
    /// </summary>
    [Theory]
    [InlineData(24.031894164, 1)]     // on cusp 1: the house it begins
    [InlineData(24.0, 12)]
    [InlineData(60.0, 1)]
    [InlineData(61.1, 2)]
    [InlineData(100.0, 4)]
    [InlineData(200.0, 6)]
    [InlineData(330.0, 12)]
    [InlineData(-30.0, 12)]
    [InlineData(384.1, 1)]
    public void HouseOf_follows_the_unequal_cusps_around_the_circle(double lon, int house)
    {
        Assert.Equal(house, H.HouseOf(lon, London));
    }

    [Fact]
    public void HouseOf_whole_sign_counts_signs_from_the_ascendant_sign()
    {
        var h = H.Compute(280.340372438, 23.4376767161, 51.5, HouseSystem.WholeSign);   // ascendant 24° Aries
        // House 1 is the whole of Aries, so 0° counts as house 1 although it precedes the
        // ascendant.
        Assert.Equal(1, H.HouseOf(0.0, h));
        Assert.Equal(1, H.HouseOf(29.99, h));
        Assert.Equal(2, H.HouseOf(30.0, h));
        Assert.Equal(12, H.HouseOf(359.0, h));
    }

    [Theory]
    [InlineData(0.0, 0, 0.0)]
    [InlineData(29.999, 0, 29.999)]
    [InlineData(30.0, 1, 0.0)]
    [InlineData(359.5, 11, 29.5)]
    [InlineData(360.0, 0, 0.0)]
    [InlineData(-0.5, 11, 29.5)]
    [InlineData(725.25, 0, 5.25)]
    public void Sign_and_degree_within_it(double lon, int sign, double degree)
    {
        // Wrapping comes before the division by 30: -0.5 becomes 359.5, which is sign 11 and 29.5°
        // within it.
        Assert.Equal(sign, Zodiac.SignIndex(lon));
        Assert.Equal(degree, Zodiac.DegreeInSign(lon), 9);
    }

    [Fact]
    public void Non_finite_longitudes_are_argument_errors()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Zodiac.SignIndex(double.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => H.HouseOf(double.PositiveInfinity, London));
    }
}
