namespace Orrery.App.Service.Records;

/// One aspect between two planets of a chart; orb and diff in degrees.
internal sealed record WesternHoroscopeAspects
{
    public string? AspectingPlanet { get; init; }
    public string? AspectedPlanet { get; init; }
    public int AspectingPlanetId { get; init; }
    public int AspectedPlanetId { get; init; }
    public string? Type { get; init; }
    public float Orb { get; init; }
    public float Diff { get; init; }
}
