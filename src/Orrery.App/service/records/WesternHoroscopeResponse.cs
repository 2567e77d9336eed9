namespace Orrery.App.Service;

/// Answer of WesternHoroscope: planets, house cusps and aspects of a birth chart.
public sealed class WesternHoroscopeResponse
{
    public List<WesternHoroscopePlanetDetails>? planets { get; set; }
    public List<WesternHoroscopeHousesDetails>? houses { get; set; }
    public List<WesternHoroscopeAspects>? aspects { get; set; }
}
