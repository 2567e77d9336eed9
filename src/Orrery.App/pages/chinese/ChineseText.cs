using System.Globalization;
using Orrery.App.Pages.Shared;

namespace Orrery.App.Pages.Chinese;

/// Small texts of the page that are not the service's.
internal static class ChineseText
{
    /// "Born on 20 January 1990"; the wording is a term of the page, in the language <paramref name="term"/> gives.
    public static string BirthDate(int day, int month, int year, Func<string, string> term)
    {
        var monthName = month is >= 1 and <= 12
            ? term("Months/" + CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(month))
            : "";
        return $"{term("Born on")} {day} {monthName} {year}";
    }
}
