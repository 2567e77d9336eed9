namespace Orrery.App.Service.Records;

/// Answer of PersonalityReportTropical.
internal sealed class PersonalityReport
{
    public List<string>? report { get; set; }
    public string? spiritual_lesson { get; set; }
    public string? key_quality { get; set; }
}
