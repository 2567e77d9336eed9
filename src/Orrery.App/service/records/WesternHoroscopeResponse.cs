namespace Orrery.App.Service.Records;

/// Answer of WesternHoroscope: planets, house cusps and aspects of a birth chart; a service that takes the chart
/// settings also names the house system it used and whether that is the polar fallback.
internal sealed record WesternHoroscopeResponse
{
    public List<WesternHoroscopePlanetDetails>? Planets { get; init; }
    public List<WesternHoroscopeHousesDetails>? Houses { get; init; }
    public List<WesternHoroscopeAspects>? Aspects { get; init; }
    public string? HouseSystem { get; init; }
    public bool PolarFallback { get; init; }
}
