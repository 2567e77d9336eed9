using System.Globalization;
using Orrery.Almanac.Answers;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Horoscope;

/// <summary>Writes a sign's day from that day's transits, counted as solar houses from the sign.</summary>
internal sealed class DailyWriter(HoroscopeTexts texts)
{
    private SkyWords Words => texts.Words;

    public PredictionDaily Areas(ZodiacSign sign, SkyDay day) => new(
        PersonalLife: Area(LifeArea.PersonalLife, sign, day),
        Profession: Area(LifeArea.Profession, sign, day),
        Health: Area(LifeArea.Health, sign, day),
        Emotions: Area(LifeArea.Emotions, sign, day),
        Travel: Area(LifeArea.Travel, sign, day),
        Luck: Area(LifeArea.Luck, sign, day));

    public string General(ZodiacSign sign, SkyDay day)
    {
        var moon = day[Planet.Moon];
        var moonHouse = day.HouseOf(Planet.Moon, sign);
        var sky = Template.Fill(texts.General.Sky,
            ("day", (MoonAge(day) + 1).ToString(CultureInfo.InvariantCulture)),
            ("phase", Words.PhaseNames[(int)day.Phase]),
            ("degree", moon.DegreeInSign.ToString(CultureInfo.InvariantCulture)),
            ("sign", Words.Sign(moon.Sign)),
            ("ordinal", Words.Ordinal(moonHouse)),
            ("topic", Words.Topic(moonHouse)));
        return Template.Sentences(sky,
            texts.General.MoonHouse[moonHouse - 1],
            texts.General.SunHouse[day.HouseOf(Planet.Sun, sign) - 1],
            MainAspect(day),
            RetrogradeNote(day));
    }

    private string Area(LifeArea area, ZodiacSign sign, SkyDay day)
    {
        var fragments = texts.Area(area);
        var moonHouse = day.HouseOf(Planet.Moon, sign);
        var ruler = area.Rulers()[0];
        var rulerHouse = day.HouseOf(ruler, sign);
        var note = area == LifeArea.Emotions ? null : Fill(fragments.Planet[rulerHouse - 1], ruler, sign, day);
        var retrograde = area.Rulers().Any(p => day[p].IsRetrograde) && fragments.Retrograde.Length > 0
            ? Fill(fragments.Retrograde, area.Rulers().First(p => day[p].IsRetrograde), sign, day)
            : null;
        // The lunar day and the Moon's third of its sign change daily; together they never repeat within a month.
        var lunarDay = texts.LunarDays[area.ToString()][MoonAge(day)];
        var decan = fragments.Decan[day[Planet.Moon].DegreeInSign / 10];
        return Template.Sentences(Fill(fragments.Lead[moonHouse - 1], ruler, sign, day), decan, note, lunarDay,
            retrograde ?? AspectNote(area, fragments, sign, day) ?? Emphasis(area, fragments, sign, day));
    }

    /// <summary>A slow planet standing in one of the area's own houses, when the fragments name it.</summary>
    private string? Emphasis(LifeArea area, AreaTexts fragments, ZodiacSign sign, SkyDay day)
    {
        var houses = area.Houses();
        var planet = area.Rulers().Where(p => fragments.Emphasis.ContainsKey(p.ToString()))
            .Where(p => houses.Contains(day.HouseOf(p, sign))).Select(p => (Planet?)p).FirstOrDefault();
        return planet is { } found ? Fill(fragments.Emphasis[found.ToString()], found, sign, day) : null;
    }

    private string? AspectNote(LifeArea area, AreaTexts fragments, ZodiacSign sign, SkyDay day)
    {
        var rulers = area.Rulers();
        var aspect = Strongest(day.ExactAspects.Where(a => rulers.Contains(a.First) || rulers.Contains(a.Second)));
        if (aspect is not { } found)
            return null;
        var own = rulers.Contains(found.First) ? found.First : found.Second;
        var other = own == found.First ? found.Second : found.First;
        var kind = found.Type switch
        {
            AspectType.Conjunction => "conjunction",
            AspectType.Sextile or AspectType.Trine => "soft",
            _ => "hard",
        };
        return Template.Fill(Fill(fragments.Aspect[kind], own, sign, day),
            ("other", other.ToString()), ("aspect", Words.Aspects[found.Type.ToString()]),
            ("otherTheme", Words.Planets[other.ToString()]));
    }

    private string MainAspect(SkyDay day)
    {
        if (Strongest(day.ExactAspects) is not { } aspect)
            return texts.General.Quiet;
        return Template.Fill(texts.General.Aspect[aspect.Type.ToString()],
            ("first", aspect.First.ToString()), ("second", aspect.Second.ToString()),
            ("firstTheme", Words.Planets[aspect.First.ToString()]),
            ("secondTheme", Words.Planets[aspect.Second.ToString()]));
    }

    private string RetrogradeNote(SkyDay day)
    {
        var backwards = day.Retrograde.ToList();
        return backwards.Count == 0
            ? texts.General.Direct
            : Template.Fill(texts.General.Retrograde, ("planets", JoinNames(backwards)));
    }

    private string Fill(string fragment, Planet planet, ZodiacSign sign, SkyDay day)
    {
        var house = day.HouseOf(planet, sign);
        return Template.Fill(fragment, ("planet", planet.ToString()), ("sign", Words.Sign(day[planet].Sign)),
            ("ordinal", Words.Ordinal(house)), ("topic", Words.Topic(house)));
    }

    // Aspects of the slow planets shape a day more than the Moon's passing ones.
    private static DayAspect? Strongest(IEnumerable<DayAspect> aspects) =>
        aspects.OrderByDescending(a => (int)a.First + (int)a.Second + (a.First == Planet.Moon || a.Second == Planet.Moon ? 0 : 10))
            .ThenBy(a => a.Type).Select(a => (DayAspect?)a).FirstOrDefault();

    /// <summary>Days since the new moon, from the elongation (the Moon gains about 12.19° a day on the Sun).</summary>
    private static int MoonAge(SkyDay day) => (int)Math.Floor(day.MoonElongationDeg / (360.0 / 29.530589));

    private string JoinNames(IReadOnlyList<Planet> planets) => Words.List(planets.Select(p => p.ToString()).ToList());
}
