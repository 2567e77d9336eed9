namespace Orrery.Almanac.Numerology;

/// The day's numerology forecast for a birth date: the personal day's text, the personal month's
/// and the personal year's sentences, a lucky colour and the lucky numbers of the month.
internal sealed record DailyForecast(string Prediction, string LuckyColor, string LuckyNumber)
{
    public static DailyForecast For(DateOnly birth, DateOnly today, DailyTexts texts)
    {
        var cycle = PersonalDay.Of(birth, today);
        // A personal day number returns every nine days; each return within a month takes
        // the next of its four variants, so no day text repeats within a month.
        var turn = (today.Day - 1) / 9;
        var days = texts.Days[cycle.Day];
        var colors = texts.Colors[cycle.Day];
        var prediction = $"{days[turn % days.Length]} {texts.Months[cycle.Month]} {texts.Years[cycle.Year]}";
        return new DailyForecast(prediction, colors[(turn + cycle.Month) % colors.Length], LuckyNumbers(cycle.Day));
    }

    // The dates of a month that reduce to the personal day number: for a 3, "3, 12, 21, 30".
    private static string LuckyNumbers(int personalDay) =>
        string.Join(", ", Enumerable.Range(0, 4).Select(k => personalDay + 9 * k).Where(n => n <= 31));
}
