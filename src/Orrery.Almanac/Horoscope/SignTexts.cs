using Orrery.Almanac.Answers;
using Orrery.Almanac.Caching;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Horoscope;

/// <summary>The five sign-text answers. "Today" is the client's date at the offset it sent.</summary>
internal sealed class SignTexts(ISkyReader sky, TimeProvider clock, DailyWriter daily, MonthlyWriter monthly,
    HoroscopeTexts texts)
{
    // Twelve signs by the few dates the zones of the world are on at once, as today and as tomorrow.
    private const int DailyCapacity = 12 * 8;

    // The life-area texts depend on the sign, the date and whether it is today or tomorrow alone (the zone only
    // picks the date), and every client of a sign asks for the same days, so each answer is written once.
    private readonly BoundedCache<(ZodiacSign Sign, DateOnly Date, TextDay When), Daily> _dailies = new(DailyCapacity);
    private Func<(ZodiacSign Sign, DateOnly Date, TextDay When), Daily>? _writeDaily;

    public Daily Daily(SignDay request, int daysAhead) =>
        _dailies.GetOrAdd((request.Sign, request.Today(clock).AddDays(daysAhead), When(daysAhead)), _writeDaily ??= WriteDaily);

    private Daily WriteDaily((ZodiacSign Sign, DateOnly Date, TextDay When) key) =>
        new(true, Name(key.Sign), DateText(key.Date), daily.Areas(key.Sign, sky.Day(key.Date), key.When));

    public Prediction Prediction(SignDay request, int daysAhead)
    {
        var date = request.Today(clock).AddDays(daysAhead);
        return new Prediction(true, Name(request.Sign), DateText(date), daily.General(request.Sign, sky.Day(date), When(daysAhead)));
    }

    public MonthPrediction Month(SignDay request)
    {
        var today = request.Today(clock);
        var events = sky.Month(today.Year, today.Month);
        var first = sky.Day(new DateOnly(today.Year, today.Month, 1));
        var middle = sky.Day(new DateOnly(today.Year, today.Month, 15));
        return new MonthPrediction(true, Name(request.Sign), texts.Words.Months[today.Month - 1],
            monthly.Paragraphs(request.Sign, events, first, middle));
    }

    private static TextDay When(int daysAhead) => daysAhead == 0 ? TextDay.Today : TextDay.Tomorrow;

    private static string Name(ZodiacSign sign) => sign.Key();

    private static string DateText(DateOnly date) => date.ToString("d-M-yyyy", System.Globalization.CultureInfo.InvariantCulture);
}
