using System.Text.Json.Serialization;

namespace Orrery.Almanac.Natal;

/// <summary>Where the chart picture can be fetched; with chart options stated, also the house system it shows.</summary>
internal sealed record NatalWheelChartResponse(bool Status, string ChartUrl, string Msg,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? HouseSystem = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? PolarFallback = null);
