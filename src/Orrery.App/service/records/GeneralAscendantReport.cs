namespace Orrery.App.Service;

/// Answer of GeneralAscendantReportTropical.
internal sealed class GeneralAscendantReport
{
    public string? ascendant { get; set; }
    public string? report { get; set; }
}
