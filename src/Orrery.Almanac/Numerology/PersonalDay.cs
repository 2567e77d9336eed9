namespace Orrery.Almanac.Numerology;

/// The personal cycle numbers of a birth date on a given day, each reduced to 1–9:
/// personal year = birth month + birth day + the calendar year; personal month = personal
/// year + calendar month; personal day = personal month + day of the month.
internal readonly record struct PersonalDay(int Year, int Month, int Day)
{
    public static PersonalDay Of(DateOnly birth, DateOnly today)
    {
        var year = NumberReduction.ToDigit(
            NumberReduction.ToDigit(birth.Month) + NumberReduction.ToDigit(birth.Day)
            + NumberReduction.ToDigit(today.Year));
        var month = NumberReduction.ToDigit(year + NumberReduction.ToDigit(today.Month));
        var day = NumberReduction.ToDigit(month + NumberReduction.ToDigit(today.Day));
        return new PersonalDay(year, month, day);
    }
}
