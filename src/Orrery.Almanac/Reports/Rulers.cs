using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Bodies;

namespace Orrery.Almanac.Reports;

/// <summary>Which planet rules which sign: the modern rulers, and the traditional ones of Scorpio,
/// Aquarius and Pisces besides, for dignity.</summary>
internal static class Rulers
{
    private static readonly Body[] Modern =
    [
        Body.Mars, Body.Venus, Body.Mercury, Body.Moon, Body.Sun, Body.Mercury,
        Body.Venus, Body.Pluto, Body.Jupiter, Body.Saturn, Body.Uranus, Body.Neptune,
    ];

    public static Body Of(ZodiacSign sign) => Modern[(int)sign];

    /// <summary>True when the planet rules the sign it stands in, by modern or traditional rulership.</summary>
    public static bool IsAtHome(Body planet, ZodiacSign sign) =>
        Modern[(int)sign] == planet
        || (sign, planet) is (ZodiacSign.Scorpio, Body.Mars) or (ZodiacSign.Aquarius, Body.Saturn) or (ZodiacSign.Pisces, Body.Jupiter);
}
