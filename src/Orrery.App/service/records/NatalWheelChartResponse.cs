namespace Orrery.App.Service.Records;

/// Answer of NatalWheelChart: the address of the chart picture.
internal sealed record NatalWheelChartResponse
{
    public bool Status { get; init; }
    public string? ChartUrl { get; init; }
    public string? Msg { get; init; }
}
