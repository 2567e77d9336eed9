using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Sky;

/// <summary>A planet's place at noon UT: ecliptic longitude of date in degrees and whether it moves backwards.</summary>
internal readonly record struct PlanetPlace(Planet Planet, double LongitudeDeg, bool IsRetrograde)
{
    public ZodiacSign Sign => ZodiacSigns.OfLongitude(LongitudeDeg);

    /// <summary>The whole degree within its sign, 0–29.</summary>
    public int DegreeInSign => (int)Math.Floor(((LongitudeDeg % 30) + 30) % 30);
}

/// <summary>An aspect between two transiting planets that becomes exact during the day.</summary>
internal readonly record struct DayAspect(Planet First, Planet Second, AspectType Type);

/// <summary>The transits of one calendar day (UT): places at noon, the Moon's phase, and the aspects
/// that perfect between 0h and 24h.</summary>
internal sealed record SkyDay(DateOnly Date, IReadOnlyList<PlanetPlace> Places, double MoonElongationDeg,
    IReadOnlyList<DayAspect> ExactAspects)
{
    public PlanetPlace this[Planet planet] => Places[(int)planet];

    public MoonPhase Phase => (MoonPhase)((int)Math.Floor((MoonElongationDeg + 22.5) / 45) % 8);

    public bool IsWaxing => MoonElongationDeg < 180;

    /// <summary>The planet's sign counted as a solar house from the reader's sign.</summary>
    public int HouseOf(Planet planet, ZodiacSign reader) => this[planet].Sign.HouseFrom(reader);

    public IEnumerable<Planet> Retrograde => Places.Where(p => p.IsRetrograde).Select(p => p.Planet);
}
