/*
 * Pairs the ascendant with its report, a single text, not paragraphs.
 */
namespace Orrery.App.Service;

/// Answer of GeneralAscendantReportTropical.
public sealed class GeneralAscendantReport
{
    public string? ascendant { get; set; }
    public string? report { get; set; }
}
