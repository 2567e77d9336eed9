namespace Orrery.Ephemeris.Aspects;

/// <summary>A named point of a chart that can make aspects.</summary>
/// <param name="Name">Display and identity name, e.g. "Sun" or "Ascendant".</param>
/// <param name="LongitudeDeg">Ecliptic longitude of date, degrees (any finite value; read modulo 360).</param>
/// <param name="SpeedDegPerDay">Longitude speed, degrees per day, negative when retrograde; 0 for a point
/// treated as fixed (then only the other point's motion decides applying or separating).</param>
/// <param name="Class">Which column of the orb table applies.</param>
public readonly record struct ChartPoint(string Name, double LongitudeDeg, double SpeedDegPerDay, PointClass Class);
