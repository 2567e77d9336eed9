using System.Text.Json.Serialization;

namespace Orrery.App.Service.Records;

/// Answer of the time-zone request; only the zone's id is read.
internal sealed record TimezoneAPIResponse
{
    // The one member the map service spells in camel case.
    [JsonPropertyName("timeZoneId")]
    public string? TimeZoneId { get; init; }
}
