using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Events;

/// <summary>The Sun reaching an apparent ecliptic longitude (an equinox, a solstice, a solar term).</summary>
/// <param name="At">The instant, to within a second of the ephemeris's own.</param>
/// <param name="LongitudeDeg">The longitude reached, degrees [0, 360).</param>
public readonly record struct SolarLongitudeEvent(Instant At, double LongitudeDeg)
{
    /// <summary>Solar term number 0–23 when the longitude is a multiple of 15° (0 = the March equinox, 18 = the
    /// December solstice), else −1.</summary>
    public int SolarTerm => LongitudeDeg % 15.0 == 0 ? (int)(LongitudeDeg / 15.0) % 24 : -1;
}
