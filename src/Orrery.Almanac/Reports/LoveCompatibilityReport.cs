namespace Orrery.Almanac.Reports;

/// <summary>The synastry of two people: one paragraph per close contact, strongest first.</summary>
internal sealed record LoveCompatibilityReport(IReadOnlyList<string> LoveReport);
