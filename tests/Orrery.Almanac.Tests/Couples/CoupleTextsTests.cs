using System.Text.RegularExpressions;
using Orrery.Almanac.Couples;
using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Meanings;

namespace Orrery.Almanac.Tests.Couples;

/// <summary>The meanings of two charts together read as written prose, each about its own combination, none sharing a
/// sentence with another or with the single chart's meanings.</summary>
public sealed class CoupleTextsTests
{
    private static readonly CoupleTexts Texts = CoupleTexts.Load();

    private static readonly string[] Ordinals =
        ["first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth", "ninth", "tenth", "eleventh", "twelfth"];

    [Fact]
    public void Every_combination_two_charts_can_hold_is_written_under_its_own_key()
    {
        Assert.Empty(Texts.Missing());
        Assert.Empty(Texts.Stray());
        // 105 pairs of the 14 points (a point with itself included) in 3 natures; the composite's 12 bodies in signs
        // and houses and its 2 angles in signs.
        Assert.Equal(105 * 3 + 144 + 144 + 24, Texts.All().Count());
    }

    [Fact]
    public void Every_text_is_clean_prose_of_two_to_four_sentences()
    {
        var faults = new List<string>();
        foreach (var (key, text) in Texts.All())
        {
            faults.AddRange(ProseChecks.Slips(text).Select(slip => key + ": " + slip));
            if (ProseChecks.Sentences(text).Length is < 2 or > 4) faults.Add(key + ": not two to four sentences");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void No_sentence_is_told_twice_here_or_in_the_single_chart_meanings()
    {
        var told = new Dictionary<string, string>();
        var repeats = new List<string>();
        foreach (var (key, text) in Texts.All().Concat(MeaningTexts.Load().All()))
            foreach (var sentence in ProseChecks.Sentences(text))
                if (!told.TryAdd(sentence, key)) repeats.Add($"{told[sentence]} and {key}: {sentence}");
        Assert.Empty(repeats);
    }

    [Fact]
    public void Each_text_names_the_combination_it_is_written_for()
    {
        var faults = Texts.All().Where(t => !Words(t.Key).All(word => Regex.IsMatch(t.Text, @"\b" + word + @"\b")))
            .Select(t => t.Key + ": " + t.Text).ToList();
        Assert.Empty(faults);
    }

    // "Venus-Mars soft" names Venus and Mars (the node as "North Node"); "composite Venus in Leo" names Venus and Leo;
    // "composite Venus house 5" names Venus and the fifth house.
    private static string[] Words(string key)
    {
        var parts = key.Split(' ');
        if (parts[0] != "composite") return parts[0].Split('-').Distinct().ToArray();
        return parts[2] == "in" ? [parts[1], parts[3]] : [parts[1], Ordinals[int.Parse(parts[3]) - 1] + " house"];
    }
}
