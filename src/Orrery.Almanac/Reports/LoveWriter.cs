using System.Globalization;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Texts;
using Orrery.Ephemeris.Aspects;

namespace Orrery.Almanac.Reports;

/// <summary>Writes the love report: for each contact of <see cref="Synastry"/>, the contact named and what
/// it means for the couple. The first chart is "you", the second "your partner".</summary>
internal sealed class LoveWriter(LoveTexts texts)
{
    private static readonly string[] Keys = ["sun", "moon", "venus", "mars", "saturn", "ascendant"];

    // "sun-moon" and the like, by the two keys' places, the earlier first.
    private static readonly string[,] PairNames = PairsOf(Keys);

    public LoveCompatibilityReport Write(BirthChart yours, BirthChart partners) =>
        new(Synastry.Contacts(yours, partners).Select(c => Paragraph(c.Aspect, c.IsWide)).ToList());

    private string Paragraph(Aspect aspect, bool isWide)
    {
        using var yours = Template.FillPooled(texts.Yours, ("point", aspect.BodyA.Name));
        using var partners = Template.FillPooled(texts.Partners, ("point", aspect.BodyB.Name));
        using var headline = Template.FillPooled(texts.Headline,
            ("first", yours.Text.ToString()),
            ("aspect", texts.AspectWords[aspect.Kind.ToString()]),
            ("second", partners.Text.ToString()),
            ("orb", aspect.OrbDeg.ToString("0.0", CultureInfo.InvariantCulture)));
        using var meaning = Meaning(aspect);
        return Template.Sentences(headline.Text, meaning.Text, isWide ? texts.Wide : null);
    }

    // Pairs are written once, in the order of Keys; whoever owns the earlier point is {first}.
    private FilledText Meaning(Aspect aspect)
    {
        int a = KeyOf(aspect.BodyA.Name), b = KeyOf(aspect.BodyB.Name);
        var isYoursFirst = a <= b;
        var pair = PairNames[Math.Min(a, b), Math.Max(a, b)];
        var text = texts.Pairs[pair][Nature(aspect.Kind)];
        string first = texts.Owners[isYoursFirst ? "yours" : "partners"], second = texts.Owners[isYoursFirst ? "partners" : "yours"];
        return Template.FillPooled(text, ("First", Capital(first)), ("Second", Capital(second)), ("first", first), ("second", second));
    }

    // The points' names are English words, so comparing without case is their lower case compared.
    private static int KeyOf(string name)
    {
        for (var i = 0; i < Keys.Length; i++)
            if (string.Equals(Keys[i], name, StringComparison.OrdinalIgnoreCase))
                return i;
        return -1;
    }

    private static string[,] PairsOf(string[] keys)
    {
        var pairs = new string[keys.Length, keys.Length];
        for (var a = 0; a < keys.Length; a++)
            for (var b = a; b < keys.Length; b++)
                pairs[a, b] = keys[a] + "-" + keys[b];
        return pairs;
    }

    private static string Capital(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    private static string Nature(AspectKind kind) => kind switch
    {
        AspectKind.Conjunction => "union",
        AspectKind.Trine or AspectKind.Sextile => "flow",
        _ => "tension",
    };
}
