using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Natal;

/// <summary>A body or the ascendant as a chart shows it: the client's planet id (Sun 0 … Chiron 11,
/// Ascendant 12), ecliptic longitude and speed in degrees, its sign and its house.</summary>
internal sealed record ChartBody(int Id, string Name, double LongitudeDeg, double SpeedDegPerDay,
    ZodiacSign Sign, double DegreeInSign, int House)
{
    public bool IsRetrograde => SpeedDegPerDay < 0;
}
