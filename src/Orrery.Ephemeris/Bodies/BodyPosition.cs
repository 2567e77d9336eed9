namespace Orrery.Ephemeris.Bodies;

/// <summary>A geocentric apparent position on the true ecliptic and equinox of date (light time, aberration and
/// nutation applied).</summary>
/// <param name="Body">The body or point.</param>
/// <param name="LongitudeDeg">Ecliptic longitude, degrees in [0, 360).</param>
/// <param name="LatitudeDeg">Ecliptic latitude, degrees in [−90, 90]; 0 for the nodes.</param>
/// <param name="DistanceAu">Distance from the Earth's centre, astronomical units (for the nodes: the Moon's
/// mean distance for the mean node, its actual distance for the true node).</param>
/// <param name="SpeedDegPerDay">Rate of change of the longitude, degrees per day; negative when retrograde.</param>
public readonly record struct BodyPosition(
    Body Body, double LongitudeDeg, double LatitudeDeg, double DistanceAu, double SpeedDegPerDay)
{
    /// <summary>Whether the longitude is decreasing (negative speed).</summary>
    public bool IsRetrograde => SpeedDegPerDay < 0;
}
