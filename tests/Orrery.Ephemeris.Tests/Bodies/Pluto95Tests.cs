/*
 * Checks Pluto95 on its own: its equatorial positions against the published test values, and its
 * velocity against the change in its positions. Both tests use the shared instance.
 */
using Orrery.Ephemeris.Bodies;

namespace Orrery.Ephemeris.Tests.Bodies;

public class Pluto95Tests
{
    // The notice's test values are printed to 1e-14 au; the tables reproduce them to rounding.
    private const double ToleranceAu = 1e-10;

    [Theory] // the notice's five test values (mean equator and equinox J2000)
    [InlineData(2341972.5, -25.48366603086599, 22.25190224179014, 14.61666566142614)]
    [InlineData(2378497.75, 36.33316699469712, -11.84871881208418, -14.64079073464049)]
    [InlineData(2415023.0, 10.29158303131287, 44.52906466047693, 10.79081191605171)]
    [InlineData(2451548.25, -9.86615874601937, -27.98285304568784, -5.75779357947923)]
    [InlineData(2488073.5, 39.67448463874504, 28.47968765660414, -3.06796133066342)]
    public void Reproduces_the_published_test_values(double julianDay, double x, double y, double z)
    {
        // Compared as equatorial coordinates, as published; turning them to the ecliptic first
        // would break the match.
        var p = Pluto95.Shared.Equatorial(julianDay).Position;
        Assert.Equal(x, p.X, ToleranceAu);
        Assert.Equal(y, p.Y, ToleranceAu);
        Assert.Equal(z, p.Z, ToleranceAu);
    }

    [Fact]
    public void Velocity_is_the_derivative_of_position()
    {
        const double jd = 2451548.25, h = 0.5;
        var v = Pluto95.Shared.Equatorial(jd).Velocity;
        // A central difference: with h = 0.5 the factor is 1, so this is the displacement over one
        // day centred on jd, in au per day. Its own error grows with h², so a wider step would
        // need a looser tolerance.
        var numeric = (1 / (2 * h)) * (Pluto95.Shared.Equatorial(jd + h).Position - Pluto95.Shared.Equatorial(jd - h).Position);
        Assert.Equal(numeric.X, v.X, 1e-11);
        Assert.Equal(numeric.Y, v.Y, 1e-11);
        Assert.Equal(numeric.Z, v.Z, 1e-11);
    }
}
