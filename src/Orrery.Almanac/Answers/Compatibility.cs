namespace Orrery.Almanac.Answers;

/// <summary>How two signs get on, from the first sign's point of view.</summary>
internal sealed record Compatibility(string YourSign, string YourPartnerSign, string CompatibilityReport,
    int CompatibilityPercentage);
