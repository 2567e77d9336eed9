namespace Orrery.App.Service.Records;

/// Answer of LoveCompatibilityReportTropical: the report paragraphs.
internal sealed record LoveCompatibilityReport
{
    public List<string>? LoveReport { get; init; }
}
