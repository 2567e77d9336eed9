/*
 * Carries a pair's signs, report and percentage; an absent percentage reads as 0, like a real 0.
 */
namespace Orrery.App.Service.Records;

/// Answer of CompatibilityPrediction.
internal sealed record Compatibility
{
    public string? YourSign { get; init; }
    public string? YourPartnerSign { get; init; }
    public string? CompatibilityReport { get; init; }
    public int CompatibilityPercentage { get; init; }
}
