using System.Globalization;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.App.Pages.Shared.Meanings;
using Orrery.App.Service;
using Orrery.App.Service.Records;

namespace Orrery.App.Pages.Natal.Meanings;

/// One chart's meanings, as the service answered them, turned into the pages the meaning card shows: a point
/// in its sign, its house and each of its aspects; a house with its matters, its cusp's sign and that sign's
/// ruler; an aspect with what its two points do together. Lilith and the minor aspects, which the chart settings may
/// add and no pair text covers, open what Lilith is in the chart's sign and what the aspect's kind does. Without a
/// birth time there are no houses and no angles, so nothing that hangs on them is shown.
internal sealed class ChartMeanings(ChartMeaningsResponse answer, bool isTimeKnown = true)
{
    private static readonly string[] Angles = ["Ascendant", "Midheaven"];
    public const string Lilith = "Lilith";

    private readonly List<PointMeaning> _points = answer.Points?.Where(p => p?.Name is not null).ToList() ?? [];
    private readonly List<HouseMeaning> _houses = answer.Houses?.Where(h => h is not null).ToList() ?? [];
    private readonly List<AspectMeaning> _aspects = answer.Aspects?.Where(a => a?.First is not null && a.Second is not null).ToList() ?? [];

    /// The answer as it came, for the report that keeps every meaning.
    public ChartMeaningsResponse Answer => answer;

    public static string Ordinal(int house) => HouseOrdinals.Of(house);

    /// "Venus in Cancer", its house and its aspects; none for a point the answer does not hold.
    public MeaningPage? Point(string? name)
    {
        if (name == Lilith) return LilithPage();
        var point = PointNamed(name);
        if (point?.SignText is null || (!isTimeKnown && Angles.Contains(point.Name))) return null;
        var sections = new List<MeaningSection> { new("", point.SignText) };
        if (isTimeKnown && point.HouseText is { Length: > 0 } houseText)
            sections.Add(new MeaningSection("In your " + Ordinal(point.House) + " house", houseText));
        foreach (var aspect in _aspects.Where(a => (a.First == point.Name || a.Second == point.Name) && IsShown(a)))
        {
            var other = aspect.First == point.Name ? aspect.Second! : aspect.First!;
            sections.Add(new MeaningSection(point.Name + " " + AspectWord(aspect.Type) + " " + other, FirstSentence(aspect.Text)));
        }
        return new MeaningPage(point.Name + " in " + point.Sign, sections);
    }

    /// The house's matters, the sign on its cusp, the ruler of that sign and where the ruler sits.
    public MeaningPage? House(int number)
    {
        var house = _houses.FirstOrDefault(h => h.House == number);
        if (house?.Matters is null || !isTimeKnown) return null;
        var sections = new List<MeaningSection> { new("", house.Matters) };
        var angle = number switch { 1 => PointNamed("Ascendant"), 10 => PointNamed("Midheaven"), _ => null };
        if (angle?.SignText is { } angleText)
            sections.Add(new MeaningSection(angle.Name + " in " + angle.Sign, angleText));
        if (house.Ruler is { } ruler && house.Sign is { } sign)
        {
            var where = $"{sign} is on the cusp, and its ruler {ruler} sits in {house.RulerSign}, in your {Ordinal(house.RulerHouse)} house.";
            var rulerText = PointNamed(ruler)?.HouseText;
            sections.Add(new MeaningSection(sign + " on the cusp, ruled by " + ruler, rulerText is null ? where : where + " " + rulerText));
        }
        return new MeaningPage(Capitalised(Ordinal(number)) + " house", sections);
    }

    /// What two points do together in the aspect between them, in either order. An aspect no pair text covers, as a
    /// row names it (its type and orb): a minor one reads what its kind does, one of Lilith's what Lilith is.
    public MeaningPage? Aspect(string? one, string? other, string? type = null, float orb = 0)
    {
        var aspect = _aspects.FirstOrDefault(a => (a.First == one && a.Second == other) || (a.First == other && a.Second == one));
        var title = one + " " + AspectWord(type ?? aspect?.Type) + " " + other;
        if (aspect?.Text is not null && IsShown(aspect) && (type is null || type == aspect.Type))
        {
            var heading = NatureWords(aspect.Nature) + ", orb " + DegreeText.Arc(aspect.Orb);
            return new MeaningPage(aspect.First + " " + AspectWord(aspect.Type) + " " + aspect.Second, [new MeaningSection(heading, aspect.Text)]);
        }
        if (answer.MinorAspects?.FirstOrDefault(k => k.Type == type)?.Text is { } kindText)
            return new MeaningPage(title, [new MeaningSection("A minor aspect, orb " + DegreeText.Arc(orb), kindText)]);
        if ((one == Lilith || other == Lilith) && answer.Lilith?.Text is { } lilithText && type is not null)
            return new MeaningPage(title, [new MeaningSection(NatureWords(NatureOf(type)) + " to Lilith, orb " + DegreeText.Arc(orb), lilithText)]);
        return null;
    }

    // Lilith in her sign and (with a birth time) her house, then what she is in any chart.
    private MeaningPage? LilithPage()
    {
        if (answer.Lilith is not { SignText: { } signText, Text: { } text } lilith) return null;
        var sections = new List<MeaningSection> { new("", signText) };
        if (isTimeKnown && lilith.HouseText is { Length: > 0 } houseText)
            sections.Add(new MeaningSection("In your " + Ordinal(lilith.House) + " house", houseText));
        sections.Add(new MeaningSection("What Lilith is", text));
        return new MeaningPage("Lilith in " + lilith.Sign, sections);
    }

    private static string NatureOf(string type) => type switch
    {
        "Conjunction" => "conjunction",
        "Trine" or "Sextile" => "soft",
        _ => "hard",
    };

    private bool IsShown(AspectMeaning aspect) => isTimeKnown || !(Angles.Contains(aspect.First) || Angles.Contains(aspect.Second));

    private PointMeaning? PointNamed(string? name) => _points.FirstOrDefault(p => p.Name == name);

    private static string AspectWord(string? type) => type switch
    {
        "Conjunction" => "conjunct",
        "Opposition" => "opposite",
        "SemiSextile" => "semi-sextile",
        "SemiSquare" => "semi-square",
        _ => (type ?? "").ToLowerInvariant(),
    };

    private static string NatureWords(string? nature) => nature switch
    {
        "soft" => "A soft aspect",
        "hard" => "A hard aspect",
        _ => "A conjunction",
    };

    private static string FirstSentence(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var end = text.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? text : text[..(end + 1)];
    }

    private static string Capitalised(string word) => word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..];
}
