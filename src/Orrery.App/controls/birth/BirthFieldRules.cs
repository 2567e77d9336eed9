using System.Globalization;
using Orrery.App.Core.Birth;

namespace Orrery.App.Controls.Birth;

/// What makes a birth form's entry faulty, in the words the form shows under it. A fault is refused, never
/// mended: an hour of 99 set quietly to 23 would give a wrong chart.
internal static class BirthFieldRules
{
    public const string EnterName = "Enter your name";
    public const string HourRange = "Hour is 0 to 23";
    public const string MinuteRange = "Minute is 0 to 59";
    public const string ChoosePlace = "Choose a place from the list";
    public const string FutureDate = "This date is in the future";
    public const string NoSuchDate = "This date does not exist";

    // Somewhere on Earth it is already tomorrow: the latest date anyone can have been born on today.
    private static readonly TimeSpan AheadOfUtc = TimeSpan.FromHours(14);

    /// The hour field's fault: empty, not a number, or past 23.
    public static string? Hour(string text) => InRange(text, 23) ? null : HourRange;

    /// The minute field's fault: empty, not a number, or past 59.
    public static string? Minute(string text) => InRange(text, 59) ? null : MinuteRange;

    public static string? Name(string text) => text.Length == 0 ? EnterName : null;

    /// The date's fault: one the calendar lacks, or one later than today anywhere on Earth.
    public static string? Date(int year, int month, int day, DateTime utcNow)
    {
        if (!CalendarDate.Exists(year, month, day)) return NoSuchDate;
        return new DateTime(year, month, day) > (utcNow + AheadOfUtc).Date ? FutureDate : null;
    }

    /// The number in a time field, or -1 when it holds none.
    public static int Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : -1;

    private static bool InRange(string text, int highest) => Number(text) is var value && value >= 0 && value <= highest;
}
