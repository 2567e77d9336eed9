namespace Orrery.Almanac.Natal;

/// <summary>Where the chart picture can be fetched.</summary>
internal sealed record NatalWheelChartResponse(bool Status, string ChartUrl, string Msg);
