using System.Text.RegularExpressions;

namespace Orrery.Almanac.Horoscope;

/// <summary>How a reader meets a text: its sentences, and the slips that show it was assembled.</summary>
internal static partial class ProseChecks
{
    public static string[] Sentences(string text) =>
        SentenceBreak().Split(text.Trim()).Where(s => s.Length > 0).ToArray();

    /// <summary>The slips found in one text, each named with the text it was found in; none for clean prose.</summary>
    public static IEnumerable<string> Slips(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            yield return "empty text";
            yield break;
        }
        if (!text.EndsWith('.'))
            yield return "no full stop at the end: " + text;
        if (text.Contains("  ") || text != text.Trim())
            yield return "stray spaces: " + text;
        if (text.Contains('{') || text.Contains('}'))
            yield return "placeholder left: " + text;
        if (Sentences(text).Any(s => !s.Any(char.IsLetter) || !char.IsUpper(s[0])))
            yield return "empty or lower-case sentence: " + text;
        if (BareBody().IsMatch(text))
            yield return "the Sun or the Moon without its article: " + text;
        if (WrongArticle().IsMatch(text))
            yield return "a/an before the wrong sound: " + text;
        if (NotEnglish().IsMatch(text))
            yield return "a character English prose does not use: " + text;
        if (DoubledWord().IsMatch(text))
            yield return "a doubled word: " + text;
        if (ListWithSingularVerb().IsMatch(text))
            yield return "a list of things with a singular verb: " + text;
        if (text.Contains(" ,") || text.Contains(" .") || text.Contains(",.") || text.Contains(".."))
            yield return "broken punctuation: " + text;
    }

    /// <summary>The words naming another stretch of time than the one the text is written for: "today" in
    /// tomorrow's text, "tomorrow" in today's, either in a month's.</summary>
    public static IEnumerable<string> WrongDay(string text, TextDay day) =>
        OtherDays[day].Where(word => Regex.IsMatch(text, @"\b" + word + @"\b", RegexOptions.IgnoreCase))
            .Select(word => $"\"{word}\" in a text for {day}: {text}");

    private static readonly Dictionary<TextDay, string[]> OtherDays = new()
    {
        [TextDay.Today] = ["tomorrow", "yesterday", "this week", "next week"],
        [TextDay.Tomorrow] = ["today", "tonight", "this morning", "this afternoon", "this evening", "yesterday", "this week"],
        [TextDay.Week] = ["today", "tonight", "tomorrow", "yesterday", "this month"],
        [TextDay.Month] = ["today", "tonight", "tomorrow", "yesterday", "this week"],
    };

    [GeneratedRegex(@"(?<=[.!?])\s+")]
    private static partial Regex SentenceBreak();

    // "the Moon", "the waxing crescent Moon", "a full Moon", "your natal Sun", "the composite Sun"; never "Moon" or
    // "Mars sextile Moon".
    [GeneratedRegex(@"(?<!\b(?:[Tt]he|[Aa]|[Yy]our)(?: (?:new|full|waxing|waning|crescent|gibbous|first-quarter|last-quarter|natal|composite))* )\b(?:Moon|Sun)\b")]
    private static partial Regex BareBody();

    [GeneratedRegex(@"\b[Aa] (?!one)[aeioAEIO]|\b[Aa]n [b-df-gj-np-tv-zB-DF-GJ-NP-TV-Z]")]
    private static partial Regex WrongArticle();

    [GeneratedRegex(@"\b(\w+) \1\b", RegexOptions.IgnoreCase)]
    private static partial Regex DoubledWord();

    // ", so self, body and first impressions gains": a list of things opening a clause, then a verb for one
    // thing. The list's last item is taken whole (atomic), so its own last word is never read as the verb.
    [GeneratedRegex(@"(?:, and|, so|;) [a-z-]+, [a-z-]+(?: [a-z-]+)? and (?>(?:the )?[a-z-]+(?: [a-z-]+)?) [a-z]+[^s\W]s\b")]
    private static partial Regex ListWithSingularVerb();

    [GeneratedRegex(@"[^A-Za-z0-9 .,;:'()°\-]")]
    private static partial Regex NotEnglish();
}
