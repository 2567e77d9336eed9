namespace Orrery.App.Service.Records;

/// Answer of LoveCompatibilityReportTropical: the report paragraphs.
internal sealed class LoveCompatibilityReport
{
    public List<string>? love_report { get; set; }
}
