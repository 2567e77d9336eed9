using System.Text.RegularExpressions;
using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Meanings;

namespace Orrery.Almanac.Tests.Meanings;

/// <summary>The chart meanings read as written prose: each clean, two to four sentences, about its own
/// combination, and no sentence told twice.</summary>
public sealed class MeaningTextsTests
{
    private static readonly MeaningTexts Texts = MeaningTexts.Load();

    private static readonly string[] Ordinals =
        ["first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth", "ninth", "tenth", "eleventh", "twelfth"];

    [Fact]
    public void Every_text_is_clean_prose_of_two_to_four_sentences()
    {
        var faults = new List<string>();
        foreach (var (key, text) in Texts.All())
        {
            faults.AddRange(ProseChecks.Slips(text).Select(slip => key + ": " + slip));
            var sentences = ProseChecks.Sentences(text).Length;
            if (sentences is < 2 or > 4)
                faults.Add($"{key}: {sentences} sentences");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void No_sentence_is_told_in_two_texts()
    {
        var told = new Dictionary<string, string>();
        var repeats = new List<string>();
        foreach (var (key, text) in Texts.All())
            foreach (var sentence in ProseChecks.Sentences(text))
                if (!told.TryAdd(sentence, key))
                    repeats.Add($"{told[sentence]} and {key}: {sentence}");
        Assert.Empty(repeats);
    }

    [Fact]
    public void Each_text_names_the_combination_it_is_written_for()
    {
        var faults = new List<string>();
        foreach (var (key, text) in Texts.All())
        {
            var words = Words(key);
            if (!words.All(word => Regex.IsMatch(text, @"\b" + word + @"\b")))
                faults.Add($"{key} does not name {string.Join(", ", words)}: {text}");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_combination_a_chart_can_hold_is_written()
    {
        Assert.Empty(Texts.Missing());
        // 12 points in 12 signs and 12 houses, the two angles in 12 signs, 91 pairs in 3 natures, 12 houses; Lilith
        // in general, in 12 signs and in 12 houses, and the 4 kinds of minor aspect.
        Assert.Equal(144 + 144 + 24 + 273 + 12 + 25 + 4, Texts.All().Count());
    }

    [Fact]
    public void No_text_is_stored_under_a_key_no_chart_asks_for() => Assert.Empty(Texts.Stray());

    // "Venus in Cancer" names Venus and Cancer; "Venus house 11" names Venus and its eleventh house; a pair
    // names both points; "house 4" names the fourth house.
    private static string[] Words(string key)
    {
        var parts = key.Split(' ');
        if (parts[0] == "house")
            return [Ordinals[int.Parse(parts[1]) - 1] + " house"];
        if (parts[1] == "house")
            return [parts[0], Ordinals[int.Parse(parts[2]) - 1] + " house"];
        if (parts[1] == "in")
            return [parts[0], parts[2]];
        return parts[0].Split('-');
    }
}
