namespace Orrery.App.Service.Records;

/// Answer of CompatibilityPrediction.
internal sealed class Compatibility
{
    public string? your_sign { get; set; }
    public string? your_partner_sign { get; set; }
    public string? compatibility_report { get; set; }
    public int compatibility_percentage { get; set; }
}
