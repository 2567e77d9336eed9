namespace Orrery.App.Service.Records;

/// Answer of GeneralAscendantReportTropical.
internal sealed class GeneralAscendantReport
{
    public string? ascendant { get; set; }
    public string? report { get; set; }
}
