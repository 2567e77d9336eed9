/*
 * Parses three embedded JSON files into one object and checks it before handing it out. Load
 * copies the sections of daily.json across from the private DailyFile and then runs Check, which
 * calls CheckArea for each life area. The first condition that fails throws InvalidDataException
 * naming its group of fragments. Area and Traits index their dictionaries without testing for a
 * key, so they lean on those checks having passed.
 */
using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Horoscope;

/// <summary>The written fragments the sign texts are assembled from (Texts/sky.json, Texts/daily.json,
/// Texts/signs.json).</summary>
internal sealed class HoroscopeTexts
{
    public required SkyWords Words { get; init; }
    public required DailyFrames Frames { get; init; }
    public required Dictionary<string, AreaTexts> Areas { get; init; }
    public required GeneralTexts General { get; init; }
    public required Dictionary<string, SignTraits> Signs { get; init; }

    /// <summary>
    /// Keys are the enum member names, so renaming a LifeArea member means renaming its key in
    /// daily.json; an absent key throws KeyNotFoundException.
    /// </summary>
    public AreaTexts Area(LifeArea area) => Areas[area.ToString()];

    public SignTraits Traits(ZodiacSign sign) => Signs[sign.ToString()];

    public static HoroscopeTexts Load()
    {
        var daily = EmbeddedTexts.ReadJson<DailyFile>("Texts/daily.json");
        var texts = new HoroscopeTexts
        {
            Words = EmbeddedTexts.ReadJson<SkyWords>("Texts/sky.json"),
            Frames = daily.Frames,
            Areas = daily.Areas,
            General = daily.General,
            Signs = EmbeddedTexts.ReadJson<Dictionary<string, SignTraits>>("Texts/signs.json"),
        };
        texts.Check();
        return texts;
    }

    // A missing fragment would only show as a wrong text much later; refuse to start instead.
    private void Check()
    {
        Require(new[] { TextDay.Today, TextDay.Tomorrow }.All(d => Words.DayWords.ContainsKey(d.ToString())), "day words");
        // SkyWords reads these arrays at house - 1, so house 12 takes element 11 and a shorter
        // array would fail only when a late house comes up.
        Require(Words.Ordinals.Length == 12 && Words.HouseTopics.Length == 12 && Words.HouseMatters.Length == 12, "sky words");
        // SignSky.MoonSlots indexes both arrays by the numeric value of the day's phase.
        Require(Words.PhaseNames.Length == 8 && Words.PhaseAdjectives.Length == 8, "phase words");
        Require(Planets.All.All(p => Words.Planets.ContainsKey(p.ToString()) && Words.Bodies.ContainsKey(p.ToString())), "planet words");
        Require(Enum.GetValues<AspectType>().All(a => Words.Aspects.ContainsKey(a.ToString())
            && Words.AspectVerbs.ContainsKey(a.ToString()) && Words.AspectNouns.ContainsKey(a.ToString())), "aspect words");
        Require(Frames.Moon.Length > 0 && Frames.Planet.Length > 0 && Frames.Retrograde.Length > 0, "shared frames");
        foreach (var area in Enum.GetValues<LifeArea>())
            CheckArea(area, Area(area));
        Require(Pools(General.MoonHouse, 12) && Pools(General.SunHouse, 12) && General.Moon.Length > 0 && General.Sun.Length > 0, "general fragments");
        Require(Enum.GetValues<AspectType>().All(a => General.Aspect.TryGetValue(a.ToString(), out var pool) && pool.Length > 0), "general aspects");
        Require(General.Ingress.Length > 0 && General.Quiet.Length > 0 && General.Retrograde.Length > 0 && General.Direct.Length > 0, "general notes");
        // The Sun and the Moon never turn retrograde, so they need no clause.
        Require(Planets.All.Where(p => p is not (Body.Sun or Body.Moon))
            .All(p => General.RetrogradeClause.TryGetValue(p.ToString(), out var pool) && pool.Length > 0), "retrograde clauses");
        Require(ZodiacSigns.All.All(s => Signs.TryGetValue(s.ToString(), out var t) && t.Strengths.Length > 0 && t.Cautions.Length > 0), "sign traits");
    }

    private static void CheckArea(LifeArea area, AreaTexts texts)
    {
        var isEmotions = area == LifeArea.Emotions;
        Require(Pools(texts.Lead, 12), area + " leads");
        // Emotions has the Moon as its only ruler and needs a pool for each of eight phases, plus
        // frames; the other areas need twelve planet pools instead.
        Require(isEmotions ? Pools(texts.Phases, 8) && texts.PhaseFrames.Length > 0 : Pools(texts.Planet, 12), area + " planet fragments");
        Require(texts.Retrograde.Length > 0 && texts.Quiet.Length > 0, area + " notes");
        // One of the two placeholders is enough, but an advice line with neither fails the load,
        // since it would carry nothing of the sign's own traits.
        Require(texts.Advice.Length > 0 && texts.Advice.All(a => a.Contains("{strength}") || a.Contains("{caution}")), area + " advice");
        Require(new[] { "soft", "hard", "conjunction" }.All(k => texts.Aspect.TryGetValue(k, out var pool) && pool.Length > 0), area + " aspects");
    }

    /// <summary>
    /// The outer length must match exactly, and no pool may be empty: Dial.Next takes a remainder
    /// by the pool's count, which throws on zero.
    /// </summary>
    private static bool Pools(string[][] pools, int count) => pools.Length == count && pools.All(p => p.Length > 0);

    private static void Require(bool condition, string what)
    {
        if (!condition)
            throw new InvalidDataException("Incomplete horoscope texts: " + what);
    }

    private sealed class DailyFile
    {
        public required DailyFrames Frames { get; init; }
        public required Dictionary<string, AreaTexts> Areas { get; init; }
        public required GeneralTexts General { get; init; }
    }
}
