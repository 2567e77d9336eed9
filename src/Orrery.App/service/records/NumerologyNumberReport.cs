namespace Orrery.App.Service.Records;

/// Answer of the five single-number reports; each fills its own number and the report.
internal sealed record NumerologyNumberReport
{
    public int LifepathNumber { get; init; }
    public int PersonalityNumber { get; init; }
    public int ExpressionNumber { get; init; }
    public int SoulUrgeNumber { get; init; }
    public int SubconsciousSelfNumber { get; init; }
    public List<string>? Report { get; init; }
}
