namespace Orrery.Ephemeris.Bodies;

/// <summary>A calculated point on the true ecliptic and equinox of date.</summary>
/// <param name="LongitudeDeg">Ecliptic longitude, degrees in [0, 360).</param>
/// <param name="SpeedDegPerDay">Rate of change of the longitude, degrees per day; negative when retrograde.</param>
public readonly record struct EclipticPoint(double LongitudeDeg, double SpeedDegPerDay);
