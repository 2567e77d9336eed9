using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Sky;

/// <summary>A planet's place at noon UT: ecliptic longitude of date in degrees and whether it moves backwards.</summary>
internal readonly record struct PlanetPlace(Body Planet, double LongitudeDeg, bool IsRetrograde)
{
    public ZodiacSign Sign => ZodiacSigns.OfLongitude(LongitudeDeg);

    /// <summary>The whole degree within its sign, 0–29.</summary>
    public int DegreeInSign => (int)Zodiac.DegreeInSign(LongitudeDeg);
}

/// <summary>An aspect between two transiting planets that becomes exact during the day.</summary>
internal readonly record struct DayAspect(Body First, Body Second, AspectType Type);

/// <summary>The transits of one calendar day (UT): places at noon, the Moon's phase, the aspects
/// that perfect between 0h and 24h and the planets other than the Moon that change sign in that time.</summary>
internal sealed record SkyDay(DateOnly Date, IReadOnlyList<PlanetPlace> Places, double MoonElongationDeg,
    IReadOnlyList<DayAspect> ExactAspects, IReadOnlyList<Ingress>? SignChanges = null)
{
    /// <summary>Planets other than the Moon that enter a new sign during the day, in planet order.</summary>
    public IReadOnlyList<Ingress> Ingresses => SignChanges ?? [];

    /// <summary>Days since the new moon, 0–29, from the elongation (the Moon gains about 12.19° a day on the Sun).</summary>
    public int MoonAge => Math.Min(29, (int)Math.Floor(MoonElongationDeg / (360.0 / 29.530589)));

    public PlanetPlace this[Body planet] => Places[(int)planet];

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

    /// <summary>The planet's sign counted as a solar house from the reader's sign.</summary>
    public int HouseOf(Body planet, ZodiacSign reader) => this[planet].Sign.HouseFrom(reader);

    public IEnumerable<Body> Retrograde => Places.Where(p => p.IsRetrograde).Select(p => p.Planet);
}
