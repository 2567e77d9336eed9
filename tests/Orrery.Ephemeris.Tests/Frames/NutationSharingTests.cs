/*
 * Holds the house computation that starts from an instant to exactly the results of the one given
 * sidereal time and obliquity. The first test runs both routes over the same cases, the second
 * compares the two nutation methods the sharing depends on, and the last covers an unset instant.
 * No comparison has a tolerance, so even a reordered sum that changes the last bit fails.
 */
using Orrery.Ephemeris.Frames;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;
using H = Orrery.Ephemeris.Houses.Houses;

namespace Orrery.Ephemeris.Tests.Frames;

/// <summary>Houses of an instant evaluate the nutation once for sidereal time and obliquity; the answers are the
/// very bits the separate public computations give.</summary>
public class NutationSharingTests
{
    public static TheoryData<double, double, double, HouseSystem> Cases => new()
    {
        { 2378497.0, 51.5, -0.12, HouseSystem.Placidus },
        { 2415020.3, -33.9, 151.2, HouseSystem.Koch },
        { 2451545.0, 0.0, 0.0, HouseSystem.Equal },
        { 2460000.77, 69.6, 18.9, HouseSystem.Placidus },    // polar fallback
        { 2488070.1, -89.9, -179.9, HouseSystem.Porphyry },
        { 2524958.0, 40.7, -74.0, HouseSystem.WholeSign },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Houses_of_an_instant_use_the_public_sidereal_time_and_true_obliquity_bit_for_bit(
        double julianDayUt, double lat, double lon, HouseSystem system)
    {
        var instant = Instant.FromJulianDayUt(julianDayUt);
        var shared = H.Compute(instant, lat, lon, system);
        var separate = H.Compute(SiderealTime.GreenwichApparentDegrees(instant) + lon, Obliquity.TrueDegrees(instant), lat, system);
        // The cusps are made the same object first, so this line compares the remaining members;
        // the cusps follow element by element.
        Assert.Equal(separate, shared with { Cusps = separate.Cusps });
        Assert.Equal(separate.Cusps, shared.Cusps);
    }

    [Fact]
    public void Nutation_with_its_rate_gives_the_same_angles_as_without()
    {
        for (var t = -2.0; t <= 2.0; t += 0.0137)
            Assert.Equal(Nutation.Compute(t), Nutation.ComputeWithRate(t, out _));
    }

    /// <summary>
    /// The parameter name is checked too, so the error must name the caller's own argument and not
    /// one from a computation further down.
    /// </summary>
    [Fact]
    public void Houses_of_the_default_instant_are_still_an_argument_error() =>
        Assert.Equal("instant", Assert.Throws<ArgumentOutOfRangeException>(() =>
            H.Compute(default(Instant), 10, 10, HouseSystem.Equal)).ParamName);
}
