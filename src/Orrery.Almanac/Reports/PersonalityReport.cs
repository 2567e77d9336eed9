namespace Orrery.Almanac.Reports;

/// <summary>A reading of the whole birth chart: paragraphs, the lesson of the nodes and one key quality.</summary>
internal sealed record PersonalityReport(IReadOnlyList<string> Report, string SpiritualLesson, string KeyQuality);
