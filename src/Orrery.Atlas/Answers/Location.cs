using System.Text.Json.Serialization;

namespace Orrery.Atlas.Answers;

/// <summary>WGS84 decimal degrees, north and east positive.</summary>
internal sealed record Location(
    [property: JsonPropertyName("lat")] double Lat,
    [property: JsonPropertyName("lng")] double Lng);
