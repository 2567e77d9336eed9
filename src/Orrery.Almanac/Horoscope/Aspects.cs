using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Sky;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Horoscope;

/// <summary>Choosing among the day's exact aspects and filling an aspect sentence.</summary>
internal static class Aspects
{
    // Aspects of the slow planets shape a day more than the Moon's passing ones.
    public static DayAspect? Strongest(IEnumerable<DayAspect> aspects) =>
        aspects.OrderByDescending(Weight).ThenBy(a => a.Type).Select(a => (DayAspect?)a).FirstOrDefault();

    public static int Weight(DayAspect a) =>
        (int)a.First + (int)a.Second + (a.First == Body.Moon || a.Second == Body.Moon ? 0 : 10);

    public static string Kind(AspectType type) => type switch
    {
        AspectType.Conjunction => "conjunction",
        AspectType.Sextile or AspectType.Trine => "soft",
        _ => "hard",
    };

    /// <summary>Fills {first…} and {second…} from the two planets as the reader sees them, and {verb} and {aspect}.</summary>
    public static string Fill(string fragment, SignSky sky, Body first, Body second, AspectType type) =>
        Template.Fill(fragment, [.. sky.Slots(first, "first"), .. sky.Slots(second, "second"),
            ("verb", sky.Words.AspectVerbs[type.ToString()]), ("aspect", sky.Words.AspectNouns[type.ToString()])]);
}
