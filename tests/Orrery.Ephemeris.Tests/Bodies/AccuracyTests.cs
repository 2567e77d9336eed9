/*
 * Sets the accuracy each body must reach and hands the work to AccuracyCheck, which fails a row if
 * its worst case exceeds the limit. The one position limit covers both longitude and latitude.
 */
using Orrery.Ephemeris.Bodies;

namespace Orrery.Ephemeris.Tests.Bodies;

/// <summary>Every body against the reference positions of 1900–2100, with the reference's own ΔT.</summary>
public class AccuracyTests
{
    /// <summary>
    /// The limits are constants because attribute arguments must be known at compile time.
    /// </summary>
    private const double PlanetArcsec = 1.0;
    // VSOP87 was fitted to DE200; against modern JPL ephemerides Uranus and Neptune drift by up to about 2.1″.
    private const double OuterPlanetArcsec = 2.5;
    private const double MoonArcsec = 2.0;
    private const double PlutoArcsec = 2.0;
    private const double MeanNodeArcsec = 0.1;
    /// <summary>
    /// One arcminute, 600 times the mean node's limit, so a pass here says much less about
    /// precision.
    /// </summary>
    private const double TrueNodeArcsec = 60.0;
    private const double ChironArcsec = 10.0;
    private const double SpeedArcsecPerDay = 1.0;
    /// <summary>
    /// Degrees per day times 3600 gives this unit, so 5″ per day is about 0.0014° per day.
    /// </summary>
    private const double MoonSpeedArcsecPerDay = 5.0;

    [Theory]
    [InlineData(Body.Sun, PlanetArcsec, SpeedArcsecPerDay)]
    [InlineData(Body.Moon, MoonArcsec, MoonSpeedArcsecPerDay)]
    [InlineData(Body.Mercury, PlanetArcsec, SpeedArcsecPerDay)]
    [InlineData(Body.Venus, PlanetArcsec, SpeedArcsecPerDay)]
    [InlineData(Body.Mars, PlanetArcsec, SpeedArcsecPerDay)]
    [InlineData(Body.Jupiter, PlanetArcsec, SpeedArcsecPerDay)]
    [InlineData(Body.Saturn, PlanetArcsec, SpeedArcsecPerDay)]
    [InlineData(Body.Uranus, OuterPlanetArcsec, SpeedArcsecPerDay)]
    [InlineData(Body.Neptune, OuterPlanetArcsec, SpeedArcsecPerDay)]
    [InlineData(Body.Pluto, PlutoArcsec, SpeedArcsecPerDay)]
    [InlineData(Body.MeanNode, MeanNodeArcsec, SpeedArcsecPerDay)]
    [InlineData(Body.TrueNode, TrueNodeArcsec, SpeedArcsecPerDay)]
    [InlineData(Body.Chiron, ChironArcsec, SpeedArcsecPerDay)]
    public void Position_and_speed_match_the_reference(Body body, double positionArcsec, double speedArcsecPerDay) =>
        AccuracyCheck.AgainstReference(body, positionArcsec, speedArcsecPerDay);
}
