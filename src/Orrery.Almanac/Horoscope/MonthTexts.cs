/*
 * Holds the month's templates, one string per use rather than a pool, which MonthlyWriter fills
 * with planet, date, sign and house.
 */
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Horoscope;

/// <summary>The written fragments of the month's forecast (Texts/monthly.json).</summary>
internal sealed class MonthTexts
{
    public required string Opening { get; init; }
    /// <summary>
    /// Stands in for the Ingress entry when the Sun changes sign, so that dictionary needs no key
    /// for the Sun.
    /// </summary>
    public required string SunIngress { get; init; }
    /// <summary>Planet → what its entry into a house brings, with {planet}, {date}, {sign}, {ordinal}, {topic}.</summary>
    public required Dictionary<string, string> Ingress { get; init; }
    public required string NewMoon { get; init; }
    public required string FullMoon { get; init; }
    public required string TurnsRetrograde { get; init; }
    public required string TurnsDirect { get; init; }
    /// <summary>
    /// Used when the month has no station but some planet is already backwards on the 1st.
    /// </summary>
    public required string StillRetrograde { get; init; }
    public required string NoStations { get; init; }
    public required string Love { get; init; }
    public required string Mars { get; init; }
    public required string Work { get; init; }
    public required string Jupiter { get; init; }
    public required string Saturn { get; init; }
    public required string KeyDates { get; init; }
    /// <summary>
    /// Read under the keys newMoon, fullMoon, retrograde, direct and ingress.
    /// </summary>
    public required Dictionary<string, string> Labels { get; init; }

    public static MonthTexts Load() => EmbeddedTexts.ReadJson<MonthTexts>("Texts/monthly.json");
}
