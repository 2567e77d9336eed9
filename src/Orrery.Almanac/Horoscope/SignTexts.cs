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

    // A month's forecast is wanted for one month, or for two while the zones of the world straddle its turn.
    private const int MonthCapacity = 12 * 4;

    // The day's texts depend on the sign, the date and whether it is today or tomorrow alone (the zone only picks
    // the date), the month's on the sign and the month, and every client of a sign asks for the same days, so each
    // answer is written once.
    private readonly BoundedCache<(ZodiacSign Sign, DateOnly Date, TextDay When), Daily> _dailies = new(DailyCapacity);
    private readonly BoundedCache<(ZodiacSign Sign, DateOnly Date, TextDay When), Prediction> _predictions = new(DailyCapacity);
    private readonly BoundedCache<(ZodiacSign Sign, int Year, int Month), MonthPrediction> _months = new(MonthCapacity);
    private Func<(ZodiacSign Sign, DateOnly Date, TextDay When), Daily>? _writeDaily;
    private Func<(ZodiacSign Sign, DateOnly Date, TextDay When), Prediction>? _writePrediction;
    private Func<(ZodiacSign Sign, int Year, int Month), MonthPrediction>? _writeMonth;

    public Daily Daily(SignDay request, int daysAhead) =>
        _dailies.GetOrAdd((request.Sign, request.Today(clock).AddDays(daysAhead), When(daysAhead)), _writeDaily ??= WriteDaily);

    private Daily WriteDaily((ZodiacSign Sign, DateOnly Date, TextDay When) key) =>
        new(true, Name(key.Sign), DateText(key.Date), daily.Areas(key.Sign, sky.Day(key.Date), key.When));

    public Prediction Prediction(SignDay request, int daysAhead) =>
        _predictions.GetOrAdd((request.Sign, request.Today(clock).AddDays(daysAhead), When(daysAhead)),
            _writePrediction ??= WritePrediction);

    private Prediction WritePrediction((ZodiacSign Sign, DateOnly Date, TextDay When) key) =>
        new(true, Name(key.Sign), DateText(key.Date), daily.General(key.Sign, sky.Day(key.Date), key.When));

    public MonthPrediction Month(SignDay request)
    {
        var today = request.Today(clock);
        return _months.GetOrAdd((request.Sign, today.Year, today.Month), _writeMonth ??= WriteMonth);
    }

    private MonthPrediction WriteMonth((ZodiacSign Sign, int Year, int Month) key)
    {
        var events = sky.Month(key.Year, key.Month);
        var first = sky.Day(new DateOnly(key.Year, key.Month, 1));
        var middle = sky.Day(new DateOnly(key.Year, key.Month, 15));
        return new MonthPrediction(true, Name(key.Sign), texts.Words.Months[key.Month - 1],
            monthly.Paragraphs(key.Sign, events, first, middle));
    }

    private static TextDay When(int daysAhead) => daysAhead == 0 ? TextDay.Today : TextDay.Tomorrow;

    private static string Name(ZodiacSign sign) => sign.Key();

    private static string DateText(DateOnly date) => date.ToString("d-M-yyyy", System.Globalization.CultureInfo.InvariantCulture);
}
