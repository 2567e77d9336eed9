using System.Collections.Concurrent;
using Orrery.Ephemeris.Calendar;

namespace Orrery.Almanac.Chinese;

/// The Chinese year of a date, from the New Year the ephemeris computes. Each Gregorian year's
/// New Year is worked out once and kept, since finding it takes a search of the lunations.
internal static class ChineseYears
{
    private static readonly ConcurrentDictionary<int, DateOnly> NewYears = new();

    public static bool Covers(DateOnly date) =>
        date.Year is >= ChineseCalendar.MinYear and <= ChineseCalendar.MaxYear;

    /// The date must satisfy <see cref="Covers"/>.
    public static ChineseYear YearOf(DateOnly date) =>
        ChineseYear.Starting(date < NewYear(date.Year) ? date.Year - 1 : date.Year);

    public static DateOnly NewYear(int gregorianYear) =>
        NewYears.GetOrAdd(gregorianYear, ChineseCalendar.NewYear);
}
