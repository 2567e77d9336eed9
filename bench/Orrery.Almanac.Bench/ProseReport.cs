/*
 * Surveys the generated sign texts over a run of days and prints figures a reader can hold against
 * the stated limits. Run reads the sky for all the days first, hands them to DailySurvey, then has
 * MonthSurvey work through the months. PrintSample ends the report with real text from the first
 * day, so the figures can be judged beside the prose.
 */
using System.Diagnostics;
using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Bench;

/// Report run ("prose [first day] [days]"): reads every sign's daily and month texts over a run of real
/// sky (a year from 1 January 2026 by default) and prints how much the signs share, how often a sentence
/// comes back within 30 days, how much changes from day to day, and any slip; then one sample day.
internal static class ProseReport
{
    /// <summary>
    /// Prints the daily texts for Leo and Virgo and the month text for Leo only. The month text is
    /// written from the sky of the whole month and of its 1st and 15th, whichever day is passed in.
    /// </summary>
    private static void PrintSample(HoroscopeTexts texts, SkyDay day, ISkyReader sky)
    {
        var writer = new DailyWriter(texts);
        foreach (var sign in new[] { Orrery.Almanac.Requests.ZodiacSign.Leo, Orrery.Almanac.Requests.ZodiacSign.Virgo })
        {
            var areas = writer.Areas(sign, day);
            Console.WriteLine($"\n{sign}, {day.Date:yyyy-MM-dd}\n  general: {writer.General(sign, day)}");
            foreach (var (area, text) in new[] { ("personal life", areas.PersonalLife), ("profession", areas.Profession), ("health", areas.Health),
                         ("emotions", areas.Emotions), ("travel", areas.Travel), ("luck", areas.Luck) })
                Console.WriteLine($"  {area}: {text}");
        }
        var month = new MonthlyWriter(texts, MonthTexts.Load()).Paragraphs(Orrery.Almanac.Requests.ZodiacSign.Leo,
            sky.Month(day.Date.Year, day.Date.Month), sky.Day(new DateOnly(day.Date.Year, day.Date.Month, 1)), sky.Day(new DateOnly(day.Date.Year, day.Date.Month, 15)));
        Console.WriteLine("\nLeo, month:\n  " + string.Join("\n  ", month));
    }

    public static int Run(string[] args)
    {
        // Both arguments are read in the invariant culture, so a command means the same on any
        // machine; text that does not parse throws.
        var from = args.Length > 0 ? DateOnly.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : new DateOnly(2026, 1, 1);
        var count = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 365;
        var texts = HoroscopeTexts.Load();
        var sky = new EphemerisSky();
        var clock = Stopwatch.StartNew();
        // Reads one day more than asked, 366 by default, so that the last day surveyed still has a
        // tomorrow. ToList forces the reading here, inside the time reported for the sky.
        var days = Enumerable.Range(0, count + 1).Select(i => sky.Day(from.AddDays(i))).ToList();
        var skySeconds = clock.Elapsed.TotalSeconds;
        clock.Restart();
        var daily = new DailySurvey(new DailyWriter(texts), days).Figures();
        var writeSeconds = clock.Elapsed.TotalSeconds;
        // Starts on the first of the month that holds the first day. The number of months is count
        // / 30 but at least one: 365 days give 12, and 20 days give 1. This survey runs after
        // writeSeconds is taken, so it is not in the printed times.
        var months = MonthSurvey.Figures(new MonthlyWriter(texts, MonthTexts.Load()), sky,
            new DateOnly(from.Year, from.Month, 1), Math.Max(1, count / 30), texts);

        Console.WriteLine($"daily texts, {daily.Days} days from {from:yyyy-MM-dd}, 12 signs, {daily.Texts} texts " +
                          $"(sky {skySeconds:F1} s, writing and reading {writeSeconds:F1} s)");
        Console.WriteLine($"  sentences per sign and day (7 texts): {daily.MeanSentences:F1}");
        // The P formats multiply by 100, so the survey's shares are fractions of one: 0.05 prints
        // as 5 percent. The limits are printed for the reader and not tested here.
        Console.WriteLine($"  shared with another sign that day (today + tomorrow): max {daily.MaxShared:P1}, mean {daily.MeanShared:P2}  limit 5 %");
        Console.WriteLine($"    worst: {daily.WorstShared}");
        Console.WriteLine($"  most appearances of one sentence within 30 days: {daily.MaxRepeats}  limit 2");
        Console.WriteLine($"    most repeated: {daily.MostRepeated}");
        Console.WriteLine($"  sentences already seen in the sign's 29 days before: {daily.MeanReturning:P2}");
        Console.WriteLine($"  new since the day before: min {daily.MinChanged:P1}, mean {daily.MeanChanged:P1}  limit 80 %");
        Console.WriteLine($"  slips: {daily.Slips.Count}");
        foreach (var slip in daily.Slips.Take(10))
            Console.WriteLine("    " + slip);
        Console.WriteLine($"month texts, {months.Months} months, 12 signs: {months.MeanSentences:F1} sentences each");
        Console.WriteLine($"  shared with another sign that month: max {months.MaxShared:P1}, mean {months.MeanShared:P2}  limit 5 %");
        Console.WriteLine($"    worst: {months.WorstShared}");
        Console.WriteLine($"  key dates faults: {months.KeyDateFaults.Count}, slips: {months.Slips.Count}");
        // Key date faults come first and share the ten lines with the slips, so ten faults would
        // leave no slip shown; the counts above are complete.
        foreach (var fault in months.KeyDateFaults.Concat(months.Slips).Take(10))
            Console.WriteLine("    " + fault);
        PrintSample(texts, days[0], sky);
        // The exit code is 0 only when there are no slips and no key date faults. Shares and
        // repeats beyond the printed limits do not change it.
        return daily.Slips.Count + months.Slips.Count + months.KeyDateFaults.Count == 0 ? 0 : 1;
    }
}
