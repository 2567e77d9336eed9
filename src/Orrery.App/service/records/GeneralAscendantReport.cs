/*
 * Carries the ascendant and its report as one text, not a list.
 */
namespace Orrery.App.Service.Records;

/// Answer of GeneralAscendantReportTropical.
internal sealed record GeneralAscendantReport
{
    public string? Ascendant { get; init; }
    public string? Report { get; init; }
}
