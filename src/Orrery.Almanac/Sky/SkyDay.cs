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

    /// <summary>New, quarters and full within a day either side (±12°); crescents and gibbous moons between.</summary>
    public MoonPhase Phase => MoonElongationDeg switch
    {
        < 12 or >= 348 => MoonPhase.NewMoon,
        < 78 => MoonPhase.WaxingCrescent,
        < 102 => MoonPhase.FirstQuarter,
        < 168 => MoonPhase.WaxingGibbous,
        < 192 => MoonPhase.FullMoon,
        < 258 => MoonPhase.WaningGibbous,
        < 282 => MoonPhase.LastQuarter,
        _ => MoonPhase.WaningCrescent,
    };

    public bool IsWaxing => MoonElongationDeg < 180;

    /// <summary>The planet's sign counted as a solar house from the reader's sign.</summary>
    public int HouseOf(Planet planet, ZodiacSign reader) => this[planet].Sign.HouseFrom(reader);

    public IEnumerable<Planet> Retrograde => Places.Where(p => p.IsRetrograde).Select(p => p.Planet);
}
