/*
 * Measures month texts for sentences shared between signs, key dates that disagree with the
 * paragraphs, and prose slips, and returns the findings in a MonthFigures instead of throwing on
 * them. For each month, Figures has the writer produce all signs' paragraphs from the same sky,
 * then passes their sentences to Shared, the paragraphs sign by sign to KeyDateFaults, and the
 * single texts to ProseChecks. The arrays follow the order of ZodiacSigns.All, so one index means
 * the same sign throughout.
 */
using System.Text.RegularExpressions;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Horoscope;

/// <summary>Reads every sign's month texts over a run of months: side by side with the other signs, and
/// the key dates against the events the paragraphs name.</summary>
internal static partial class MonthSurvey
{
    /// <summary>
    /// Needs months of at least 1, because MaxBy and Average throw on an empty list; only the year
    /// and month of firstMonth count.
    /// </summary>
    public static MonthFigures Figures(MonthlyWriter writer, ISkyReader sky, DateOnly firstMonth, int months, HoroscopeTexts texts)
    {
        var shared = new List<(double Share, string Where)>();
        var faults = new List<string>();
        var slips = new List<string>();
        var sentences = new List<int>();
        for (var m = 0; m < months; m++)
        {
            var month = firstMonth.AddMonths(m);
            var events = sky.Month(month.Year, month.Month);
            var first = sky.Day(new DateOnly(month.Year, month.Month, 1));
            // The 1st and the 15th are the days SignTexts.WriteMonth also passes, so the survey
            // reads the same texts clients get.
            var middle = sky.Day(new DateOnly(month.Year, month.Month, 15));
            var paragraphs = ZodiacSigns.All.Select(sign => writer.Paragraphs(sign, events, first, middle)).ToArray();
            var bySign = paragraphs.Select(p => p.SelectMany(ProseChecks.Sentences).ToArray()).ToArray();
            shared.AddRange(Shared(bySign, $"{month:yyyy-MM}"));
            sentences.AddRange(bySign.Select(s => s.Length));
            for (var s = 0; s < paragraphs.Length; s++)
                faults.AddRange(KeyDateFaults(paragraphs[s], texts.Words.Months).Select(f => $"{ZodiacSigns.All[s]} {month:yyyy-MM}: {f}"));
            slips.AddRange(paragraphs.SelectMany(p => p)
                .SelectMany(text => ProseChecks.Slips(text).Concat(ProseChecks.WrongDay(text, TextDay.Month))));
        }
        var worst = shared.MaxBy(s => s.Share);
        return new MonthFigures(months, worst.Share, shared.Average(s => s.Share), worst.Where, sentences.Average(),
            faults, slips.Distinct().ToList());
    }

    private static IEnumerable<(double, string)> Shared(string[][] bySign, string month)
    {
        for (var s = 0; s < bySign.Length; s++)
        {
            // A set of the other signs' sentences makes each lookup cheap; matching is exact, so
            // one differing word makes a sentence unshared.
            var others = bySign.Where((_, o) => o != s).SelectMany(x => x).ToHashSet();
            var elsewhere = bySign[s].Where(others.Contains).ToList();
            // With 3 of 12 sentences found elsewhere the share is 0.25; the first of them is
            // quoted as a sample.
            yield return ((double)elsewhere.Count / bySign[s].Length,
                $"{ZodiacSigns.All[s]} in {month}" + (elsewhere.Count > 0 ? ": \"" + elsewhere[0] + "\"" : ""));
        }
    }

    /// <summary>The key dates (the last paragraph) must hold one entry for each dated event the other
    /// paragraphs name, and run in date order.</summary>
    public static IEnumerable<string> KeyDateFaults(IReadOnlyList<string> paragraphs, string[] months)
    {
        // Duplicates are kept, so two events named on one day need two entries in the key dates.
        var named = paragraphs.Take(paragraphs.Count - 1).SelectMany(p => Dates(p, months)).Order().ToList();
        var listed = Dates(paragraphs[^1], months).ToList();
        // Equal counts in this message mean that the dates themselves differ.
        if (!named.SequenceEqual(listed.Order()))
            yield return $"paragraphs name {named.Count} dated events, key dates list {listed.Count}";
        if (!listed.SequenceEqual(listed.Order()))
            yield return "key dates out of order";
    }

    /// <summary>
    /// Turns a date into month index * 100 + day, so with January first "12 March" gives 212 and
    /// numeric order is calendar order within a year. The filter drops a number followed by another
    /// capitalised word.
    /// </summary>
    private static IEnumerable<int> Dates(string text, string[] months) =>
        DayAndMonth().Matches(text).Where(m => months.Contains(m.Groups[2].Value))
            .Select(m => Array.IndexOf(months, m.Groups[2].Value) * 100 + int.Parse(m.Groups[1].Value));

    [GeneratedRegex(@"\b(\d{1,2}) ([A-Z][a-z]+)\b")]
    private static partial Regex DayAndMonth();
}
