using System.Text.Json.Serialization;

namespace Orrery.Atlas.Answers;

/// <summary>The zone at a point; both offsets are in seconds, for the instant asked about.</summary>
internal sealed record TimeZoneAnswer(
    [property: JsonPropertyName("dstOffset")] int DstOffset,
    [property: JsonPropertyName("rawOffset")] int RawOffset,
    [property: JsonPropertyName("status")] string Status,
    [property: JsonPropertyName("timeZoneId")] string TimeZoneId,
    [property: JsonPropertyName("timeZoneName")] string TimeZoneName);
