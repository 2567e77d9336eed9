using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Horoscope;

/// <summary>Names and short meanings used by every sign text (Texts/sky.json).</summary>
internal sealed class SkyWords
{
    /// <summary>The day a daily text is written for → the word that fills its "{today}" ("today", "tomorrow").</summary>
    public required Dictionary<string, string> DayWords { get; init; }
    public required string[] Ordinals { get; init; }
    public required string[] HouseTopics { get; init; }
    /// <summary>Each house's matter in one word or two, for where two houses meet in one phrase.</summary>
    public required string[] HouseMatters { get; init; }
    /// <summary>The phase after "the Moon is": "new", "a waxing crescent", "at first quarter".</summary>
    public required string[] PhaseNames { get; init; }
    /// <summary>The phase before "Moon": "new", "waxing crescent", "first-quarter".</summary>
    public required string[] PhaseAdjectives { get; init; }
    public required string[] Months { get; init; }
    /// <summary>Planet → its name in running text ("the Sun", "Mercury").</summary>
    public required Dictionary<string, string> Bodies { get; init; }
    /// <summary>Planet → what it stands for, as a short phrase.</summary>
    public required Dictionary<string, string> Planets { get; init; }
    /// <summary>Aspect → its name in running text.</summary>
    public required Dictionary<string, string> Aspects { get; init; }
    /// <summary>Aspect → the word between two bodies: "Mars sextile the Moon", "Venus opposite Saturn".</summary>
    public required Dictionary<string, string> AspectVerbs { get; init; }
    /// <summary>Aspect → its name with its article ("a trine", "an opposition").</summary>
    public required Dictionary<string, string> AspectNouns { get; init; }
    public required Dictionary<string, string> Signs { get; init; }
    /// <summary>The word joining the last two items of a list ("and").</summary>
    public required string And { get; init; }

    /// <summary>Names the text's own day where a fragment says "{today}" or "{Today}".</summary>
    public string ForDay(string text, TextDay day)
    {
        var word = DayWords[day.ToString()];
        return Template.Fill(text, ("today", word), ("Today", Template.Capitalize(word)));
    }

    public string Ordinal(int house) => Ordinals[house - 1];
    public string Topic(int house) => HouseTopics[house - 1];
    public string Matter(int house) => HouseMatters[house - 1];
    public string Sign(ZodiacSign sign) => Signs[sign.ToString()];
    public string Body(Body planet) => Bodies[planet.ToString()];
    public string Date(DateOnly date) => date.Day + " " + Months[date.Month - 1];
    /// <summary>"Saturn and Neptune in your ninth house and Pluto in your seventh house": planets grouped by house.</summary>
    public string InHouses(IEnumerable<(Body Planet, int House)> planets) => List(planets
        .GroupBy(p => p.House)
        .Select(g => List(g.Select(p => Body(p.Planet)).ToList()) + " in your " + Ordinal(g.Key) + " house").ToList());

    public string List(IReadOnlyList<string> items) => items.Count <= 1
        ? string.Concat(items)
        : string.Join(", ", items.Take(items.Count - 1)) + " " + And + " " + items[^1];
}
