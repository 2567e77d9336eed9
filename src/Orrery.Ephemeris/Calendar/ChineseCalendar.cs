using Orrery.Ephemeris.Events;

namespace Orrery.Ephemeris.Calendar;

/// <summary>The Chinese calendar's year boundary, computed from the Sun and Moon at China's civil time.</summary>
/// <remarks>
/// Days are reckoned at UTC+8 from 1929, when the calendar adopted it, and at Beijing's local mean time
/// (116°25′ E, UTC+7:45:40) before — which decides 1916, whose new moon fell four minutes after midnight UTC+8.
/// Rules of the modern calendar: a month begins on the civil day of a new moon; the month holding the
/// December solstice is month 11; when 13 months begin between one month 11 and the next, the first of them with no
/// principal term (the Sun at a multiple of 30°) is a leap month, and only in such a year. New Year's day is the
/// start of the second month after month 11, or of the third when a leap month 11 or 12 comes between — so the
/// "second new moon after the solstice" shortcut fails in years like 2034 and 1985. Pure and thread-safe.
/// </remarks>
public static class ChineseCalendar
{
    /// <summary>First Gregorian year supported (the computation needs the solstice before it).</summary>
    public const int MinYear = 1801;

    /// <summary>Last Gregorian year supported.</summary>
    public const int MaxYear = 2200;

    private const double ChinaOffsetDays = 8.0 / 24.0;
    private const double BeijingMeanTimeOffsetDays = (7 * 3600 + 45 * 60 + 40) / 86400.0;
    private const double StandardTimeSinceJd = 2425612.5;     // 1929-01-01 00:00 UT
    private const double SynodicMonthDays = 29.530589;
    private const int JulianDayOfDayNumberZero = 1721426;   // DateOnly day 0 = 0001-01-01 = JDN 1721426

    /// <summary>The civil date in China of the Chinese New Year that falls in a Gregorian year, [<see cref="MinYear"/>,
    /// <see cref="MaxYear"/>]; always between 21 January and 20 February. Right for every year 1900–2100 against the
    /// published calendar; the new moons it rests on are good to seconds.</summary>
    public static DateOnly NewYear(int gregorianYear)
    {
        if (gregorianYear < MinYear || gregorianYear > MaxYear)
            throw new ArgumentOutOfRangeException(nameof(gregorianYear), gregorianYear, $"Supported years are {MinYear}–{MaxYear}.");
        double solsticeBefore = DecemberSolstice(gregorianYear - 1), solsticeAfter = DecemberSolstice(gregorianYear);
        var moons = NewMoonDays(solsticeBefore - 35, solsticeBefore + 125);
        int month11 = LastAtOrBefore(moons, ChinaDay(solsticeBefore));
        var nearNext = NewMoonDays(solsticeAfter - 35, solsticeAfter + 1);
        int nextMonth11Day = nearNext[LastAtOrBefore(nearNext, ChinaDay(solsticeAfter))];
        bool hasThirteenMonths = (int)Math.Round((nextMonth11Day - moons[month11]) / SynodicMonthDays) == 13;
        int newYear = month11 + 2;
        if (hasThirteenMonths && HasLeapBeforeFirstMonth(moons, month11)) newYear++;
        return DateOnly.FromDayNumber(moons[newYear] - JulianDayOfDayNumberZero);
    }

    /// <summary>The Chinese year a civil date (read as a date in China) belongs to, with its animal, element and polarity.</summary>
    public static ChineseYear YearOf(DateOnly date)
    {
        if (date.Year < MinYear || date.Year > MaxYear)
            throw new ArgumentOutOfRangeException(nameof(date), date, $"Supported dates lie in {MinYear}–{MaxYear}.");
        return ChineseYear.Starting(date < NewYear(date.Year) ? date.Year - 1 : date.Year);
    }

    // In a 13-month year the leap month is month 11's successor or the one after when either lacks a principal term.
    private static bool HasLeapBeforeFirstMonth(List<int> moons, int month11)
    {
        double from = moons[month11] - 0.5 - ChinaOffsetDays, to = moons[month11 + 3] + 0.5;
        var terms = SolarCrossings.Find(270.0, 30.0, from, to).ConvertAll(t => ChinaDay(t.At.JulianDayUt));
        return !HasTerm(terms, moons[month11 + 1], moons[month11 + 2]) || !HasTerm(terms, moons[month11 + 2], moons[month11 + 3]);
    }

    private static bool HasTerm(List<int> termDays, int monthStart, int nextMonthStart) =>
        termDays.Exists(d => d >= monthStart && d < nextMonthStart);

    private static double DecemberSolstice(int year)
    {
        double dec10 = DateOnly.FromDateTime(new DateTime(year, 12, 10)).DayNumber + JulianDayOfDayNumberZero - 0.5;
        return SolarCrossings.Find(270.0, 360.0, dec10, dec10 + 20)[0].At.JulianDayUt;
    }

    /// <summary>Julian day number of the civil day in China containing the instant.</summary>
    private static int ChinaDay(double julianDayUt) =>
        (int)Math.Floor(julianDayUt + 0.5 + (julianDayUt >= StandardTimeSinceJd ? ChinaOffsetDays : BeijingMeanTimeOffsetDays));

    private static List<int> NewMoonDays(double fromJd, double toJd) =>
        Lunations.Find(LunarPhase.NewMoon, fromJd, toJd).ConvertAll(m => ChinaDay(m.At.JulianDayUt));

    private static int LastAtOrBefore(List<int> days, int day) => days.FindLastIndex(d => d <= day);
}
