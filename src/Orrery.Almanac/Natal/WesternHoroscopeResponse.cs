using System.Text.Json.Serialization;

namespace Orrery.Almanac.Natal;

/// <summary>A birth chart: the thirteen points (fourteen with Lilith), the twelve house cusps and the aspects. When
/// the request named chart options, the answer names the house system used and whether it is the polar fallback;
/// otherwise those members are left out, as they always were.</summary>
internal sealed record WesternHoroscopeResponse(
    IReadOnlyList<WesternHoroscopePlanetDetails> Planets,
    IReadOnlyList<WesternHoroscopeHousesDetails> Houses,
    IReadOnlyList<WesternHoroscopeAspects> Aspects,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? HouseSystem = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? PolarFallback = null);

/// <summary>One point: ecliptic longitude, degrees within the sign, speed in degrees a day, sign 1–12, house.</summary>
internal sealed record WesternHoroscopePlanetDetails(string Name, double FullDegree, double NormDegree, double Speed,
    bool IsRetro, int SignId, string Sign, int House);

/// <summary>One house cusp and its ecliptic longitude.</summary>
internal sealed record WesternHoroscopeHousesDetails(int House, string Sign, double Degree);

/// <summary>One aspect: orb is the distance from exact, diff the actual separation, both in degrees.</summary>
internal sealed record WesternHoroscopeAspects(string AspectingPlanet, string AspectedPlanet, int AspectingPlanetId,
    int AspectedPlanetId, string Type, double Orb, double Diff);
