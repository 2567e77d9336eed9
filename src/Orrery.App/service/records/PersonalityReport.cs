/*
 * Carries the report as a list, with the lesson and key quality as separate texts.
 */
namespace Orrery.App.Service.Records;

/// Answer of PersonalityReportTropical.
internal sealed record PersonalityReport
{
    public List<string>? Report { get; init; }
    public string? SpiritualLesson { get; init; }
    public string? KeyQuality { get; init; }
}
