namespace Orrery.App.Service.Records;

/// Answer of WesternHoroscope: planets, house cusps and aspects of a birth chart; a service that takes the chart
/// settings also names the house system it used and whether that is the polar fallback.
internal sealed class WesternHoroscopeResponse
{
    public List<WesternHoroscopePlanetDetails>? planets { get; set; }
    public List<WesternHoroscopeHousesDetails>? houses { get; set; }
    public List<WesternHoroscopeAspects>? aspects { get; set; }
    public string? house_system { get; set; }
    public bool polar_fallback { get; set; }
}
