using System.Diagnostics.CodeAnalysis;
using Orrery.Ephemeris.Houses;

namespace Orrery.Almanac.Requests;

/// <summary>The twelve signs in zodiac order; the value is the sign's index (Aries 0 … Pisces 11),
/// so the sign occupying ecliptic longitude λ is (ZodiacSign)(λ / 30).</summary>
internal enum ZodiacSign
{
    Aries, Taurus, Gemini, Cancer, Leo, Virgo, Libra, Scorpio, Sagittarius, Capricorn, Aquarius, Pisces,
}

internal static class ZodiacSigns
{
    public static readonly ZodiacSign[] All = Enum.GetValues<ZodiacSign>();

    /// <summary>A sign by exactly its English name, in any letter case. Enum parsing is not used: it reads
    /// "leo,virgo" as flags and numbers as values.</summary>
    public static bool TryParse(string? name, out ZodiacSign sign)
    {
        foreach (var candidate in All)
            if (string.Equals(candidate.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                sign = candidate;
                return true;
            }
        sign = default;
        return false;
    }

    /// <summary>Reads a sign from a path segment, answering 400 naming the field when it is not one of the twelve.</summary>
    public static bool TryRead(string field, string? name, out ZodiacSign sign, [NotNullWhen(false)] out ApiError? error)
    {
        error = TryParse(name, out sign) ? null : ApiError.BadRequest("unknownSign", ("field", field));
        return error is null;
    }

    /// <summary>The sign counted as a house from <paramref name="from"/>: the sign itself is the 1st.</summary>
    public static int HouseFrom(this ZodiacSign sign, ZodiacSign from) => ((int)sign - (int)from + 12) % 12 + 1;

    public static ZodiacSign OfLongitude(double longitudeDeg) => (ZodiacSign)Zodiac.SignIndex(longitudeDeg);

    public static string Key(this ZodiacSign sign) => sign.ToString().ToLowerInvariant();
}
