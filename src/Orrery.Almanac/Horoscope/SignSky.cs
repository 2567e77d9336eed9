using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Horoscope;

/// <summary>One day's sky as one sign reads it: every planet's solar house from that sign, and the
/// placeholder values that name a planet, its sign, its house and the house's topics.</summary>
internal sealed class SignSky(SkyDay day, ZodiacSign reader, SkyWords words)
{
    private const int SignStep = 10;

    public SkyDay Day => day;
    public ZodiacSign Reader => reader;
    public SkyWords Words => words;

    public int House(Body planet) => day.HouseOf(planet, reader);

    /// <summary>The day's dial for one slot; each sign starts from its own point, so two signs read side
    /// by side do not follow the same frames.</summary>
    /// <remarks>One sign's tomorrow can see the Moon in the house its neighbour sees it in today; the step
    /// keeps their dials apart for every pool size the texts use (the gap is 11, or 109 across Pisces and Aries).</remarks>
    public Dial Dial(int salt) => Horoscope.Dial.Of(day.Date, salt + (int)reader * SignStep);

    /// <summary>{planet}, {sign}, {ordinal}, {topic}, {matter}, {theme}; with a prefix, {first}, {firstSign}, {firstOrdinal} and so on.</summary>
    public (string Name, string Value)[] Slots(Body planet, string prefix = "") =>
        Slots(planet, day[planet].Sign, prefix);

    public (string Name, string Value)[] Slots(Body planet, ZodiacSign where, string prefix = "")
    {
        var house = where.HouseFrom(reader);
        return
        [
            (prefix.Length == 0 ? "planet" : prefix, words.Body(planet)),
            (Named(prefix, "sign"), words.Sign(where)),
            (Named(prefix, "ordinal"), words.Ordinal(house)),
            (Named(prefix, "topic"), words.Topic(house)),
            (Named(prefix, "matter"), words.Matter(house)),
            (Named(prefix, "theme"), words.Planets[planet.ToString()]),
        ];
    }

    /// <summary>The Moon's slots with its phase, its day of the cycle (from 1) and its degree in the sign.</summary>
    public (string Name, string Value)[] MoonSlots() =>
    [
        .. Slots(Body.Moon),
        ("phase", words.PhaseNames[(int)day.Phase]),
        ("phaseAdjective", words.PhaseAdjectives[(int)day.Phase]),
        ("day", (day.MoonAge + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ("degree", day[Body.Moon].DegreeInSign.ToString(System.Globalization.CultureInfo.InvariantCulture)),
    ];

    private static string Named(string prefix, string name) =>
        prefix.Length == 0 ? name : prefix + char.ToUpperInvariant(name[0]) + name[1..];
}
