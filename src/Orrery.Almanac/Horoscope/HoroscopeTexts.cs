using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Horoscope;

/// <summary>The written fragments the sign texts are assembled from (Texts/sky.json, Texts/daily.json).</summary>
internal sealed class HoroscopeTexts
{
    public required SkyWords Words { get; init; }
    public required Dictionary<string, AreaTexts> Areas { get; init; }
    public required GeneralTexts General { get; init; }
    /// <summary>Area → one fragment for each day of the Moon's cycle, 0 (new) to 29.</summary>
    public required Dictionary<string, string[]> LunarDays { get; init; }

    public AreaTexts Area(LifeArea area) => Areas[area.ToString()];

    public static HoroscopeTexts Load()
    {
        var daily = EmbeddedTexts.ReadJson<DailyFile>("Texts/daily.json");
        var texts = new HoroscopeTexts
        {
            Words = EmbeddedTexts.ReadJson<SkyWords>("Texts/sky.json"),
            Areas = daily.Areas,
            General = daily.General,
            LunarDays = EmbeddedTexts.ReadJson<Dictionary<string, string[]>>("Texts/lunar-days.json"),
        };
        texts.Check();
        return texts;
    }

    // A missing fragment would only show as a wrong text much later; refuse to start instead.
    private void Check()
    {
        Require(Words.Ordinals.Length == 12 && Words.HouseTopics.Length == 12 && Words.PhaseNames.Length == 8, "sky words");
        Require(Enum.GetValues<Planet>().All(p => Words.Planets.ContainsKey(p.ToString())), "planet words");
        Require(Enum.GetValues<AspectType>().All(a => Words.Aspects.ContainsKey(a.ToString())), "aspect words");
        foreach (var area in Enum.GetValues<LifeArea>())
        {
            var texts = Areas[area.ToString()];
            Require(texts.Lead.Length == 12 && texts.Planet.Length == (area == LifeArea.Emotions ? 0 : 12), area + " fragments");
            Require(LunarDays[area.ToString()].Length == 30 && texts.Decan.Length == 3, area + " lunar days and decans");
            Require(texts.Aspect.ContainsKey("soft") && texts.Aspect.ContainsKey("hard") && texts.Aspect.ContainsKey("conjunction"), area + " aspects");
        }
        Require(General.MoonHouse.Length == 12 && General.SunHouse.Length == 12, "general fragments");
        Require(Enum.GetValues<AspectType>().All(a => General.Aspect.ContainsKey(a.ToString())), "general aspects");
    }

    private static void Require(bool condition, string what)
    {
        if (!condition)
            throw new InvalidDataException("Incomplete horoscope texts: " + what);
    }

    private sealed class DailyFile
    {
        public required Dictionary<string, AreaTexts> Areas { get; init; }
        public required GeneralTexts General { get; init; }
    }
}

/// <summary>Names and short meanings used by every sign text.</summary>
internal sealed class SkyWords
{
    public required string[] Ordinals { get; init; }
    public required string[] HouseTopics { get; init; }
    public required string[] PhaseNames { get; init; }
    public required string[] Months { get; init; }
    /// <summary>Planet → what it stands for, as a short phrase.</summary>
    public required Dictionary<string, string> Planets { get; init; }
    /// <summary>Aspect → its name in running text.</summary>
    public required Dictionary<string, string> Aspects { get; init; }
    public required Dictionary<string, string> Signs { get; init; }
    /// <summary>The word joining the last two items of a list ("and").</summary>
    public required string And { get; init; }

    public string Ordinal(int house) => Ordinals[house - 1];
    public string Topic(int house) => HouseTopics[house - 1];
    public string Sign(ZodiacSign sign) => Signs[sign.ToString()];
    public string Date(DateOnly date) => date.Day + " " + Months[date.Month - 1];
    public string List(IReadOnlyList<string> items) => items.Count <= 1
        ? string.Concat(items)
        : string.Join(", ", items.Take(items.Count - 1)) + " " + And + " " + items[^1];
}

/// <summary>One area's fragments: a lead by the Moon's solar house, a note by its own planet's house
/// (none for emotions, whose planet is the Moon), a retrograde note, and aspect notes by kind.</summary>
internal sealed class AreaTexts
{
    public required string[] Lead { get; init; }
    /// <summary>By the third of its sign the Moon has reached: arriving, midway, leaving.</summary>
    public required string[] Decan { get; init; }
    public required string[] Planet { get; init; }
    public string Retrograde { get; init; } = "";
    /// <summary>Planet → a note for when it stands in one of the area's own houses (work: 2nd, 6th, 10th).</summary>
    public Dictionary<string, string> Emphasis { get; init; } = [];
    public required Dictionary<string, string> Aspect { get; init; }
}

internal sealed class GeneralTexts
{
    public required string Sky { get; init; }
    public required string[] MoonHouse { get; init; }
    public required string[] SunHouse { get; init; }
    public required Dictionary<string, string> Aspect { get; init; }
    public required string Quiet { get; init; }
    public required string Retrograde { get; init; }
    public required string Direct { get; init; }
}
