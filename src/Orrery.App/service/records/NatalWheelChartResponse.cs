namespace Orrery.App.Service.Records;

/// Answer of NatalWheelChart: the address of the chart picture.
internal sealed class NatalWheelChartResponse
{
    public bool status { get; set; }
    public string? chart_url { get; set; }
    public string? msg { get; set; }
}
