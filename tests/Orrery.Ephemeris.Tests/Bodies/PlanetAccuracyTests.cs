/*
 * Holds the Sun and the planets from Mercury to Neptune to the reference positions and speeds,
 * through AccuracyCheck. Uranus and Neptune get a wider position limit; the speed limit is the
 * same for all.
 */
using Orrery.Ephemeris.Bodies;

namespace Orrery.Ephemeris.Tests.Bodies;

public class PlanetAccuracyTests
{
    /// <summary>
    /// Applies to the worst reference case, not an average, and to latitude as well as longitude.
    /// </summary>
    private const double PositionToleranceArcsec = 1.0;
    private const double SpeedToleranceArcsecPerDay = 1.0;
    // VSOP87 was fitted to DE200; against modern JPL ephemerides Uranus and Neptune drift by up to about 2.3″.
    private const double OuterPlanetToleranceArcsec = 2.5;

    [Theory]
    [InlineData(Body.Sun, PositionToleranceArcsec)]
    [InlineData(Body.Mercury, PositionToleranceArcsec)]
    [InlineData(Body.Venus, PositionToleranceArcsec)]
    [InlineData(Body.Mars, PositionToleranceArcsec)]
    [InlineData(Body.Jupiter, PositionToleranceArcsec)]
    [InlineData(Body.Saturn, PositionToleranceArcsec)]
    [InlineData(Body.Uranus, OuterPlanetToleranceArcsec)]
    [InlineData(Body.Neptune, OuterPlanetToleranceArcsec)]
    public void Position_and_speed_match_the_reference(Body body, double toleranceArcsec) =>
        AccuracyCheck.AgainstReference(body, toleranceArcsec, SpeedToleranceArcsecPerDay);
}
