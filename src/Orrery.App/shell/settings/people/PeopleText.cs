using System.Globalization;
using Orrery.App.Core.Birth;

namespace Orrery.App.Shell.Settings.People;

/// A saved birth in one short line of the People list: "31 Mar 1985, 02:30 · Munich, Bavaria, Germany".
internal static class PeopleText
{
    public static string Birth(BirthDetails birth)
    {
        var month = birth.Month is >= 1 and <= 12 ? CultureInfo.InvariantCulture.DateTimeFormat.GetAbbreviatedMonthName(birth.Month) : "";
        var time = birth.IsTimeKnown ? string.Create(CultureInfo.InvariantCulture, $"{birth.Hour:00}:{birth.Minute:00}") : "time unknown";
        return string.Create(CultureInfo.InvariantCulture, $"{birth.Day} {month} {birth.Year}, {time} \u00B7 {birth.PlaceName}");
    }
}
