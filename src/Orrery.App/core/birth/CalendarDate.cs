namespace Orrery.App.Core.Birth;

/// Dates as the forms and the saved people give them: day, month and year in the Gregorian calendar.
internal static class CalendarDate
{
    /// Whether the date exists in the Gregorian calendar (31 February does not).
    public static bool Exists(int year, int month, int day) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month);
}
