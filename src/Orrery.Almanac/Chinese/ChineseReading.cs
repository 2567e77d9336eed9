using System.Globalization;
using Orrery.Ephemeris.Calendar;

namespace Orrery.Almanac.Chinese;

/// Builds the two Chinese zodiac answers from the calendar and the written texts.
internal static class ChineseReading
{
    /// The profile of the year a birth date falls in; the year starts at the Chinese New Year.
    public static ChineseZodiac Zodiac(DateOnly birth, ChineseTexts texts)
    {
        var year = ChineseYears.YearOf(birth);
        var profile = texts.Animals[(int)year.Animal];
        var report = profile.Report
            .Append(texts.BirthElements[year.Element.ToString()].Replace("{animal}", profile.Name))
            .ToList();
        return new ChineseZodiac(
            profile.Name, year.IsYang ? "Yang" : "Yin", year.Element.ToString(), profile.HoursRuled,
            Names(AnimalRelations.Best(year.Animal)), Names(AnimalRelations.Worst(year.Animal)),
            profile.Color, profile.PositiveTraits, profile.NegativeTraits, report);
    }

    /// The forecast of the Chinese year in progress on <paramref name="today"/> for the birth animal.
    public static ChineseYearForecast YearForecast(DateOnly birth, DateOnly today, ChineseTexts texts)
    {
        var own = ChineseYears.YearOf(birth).Animal;
        var current = ChineseYears.YearOf(today);
        var ownElement = AnimalRelations.NativeElement(own);
        var forecast = texts.Forecast;
        var relation = AnimalRelations.Between(own, current.Animal).ToString();
        string[] paragraphs =
        [
            forecast.Years[current.Animal.ToString()],
            forecast.Relations[relation],
            forecast.Areas[relation],
            forecast.Elements[AnimalRelations.OfYear(ownElement, current.Element).ToString()],
            forecast.Advice[own.ToString()],
        ];
        var newYear = ChineseYears.NewYear(current.StartGregorianYear).ToString("d MMMM yyyy", CultureInfo.InvariantCulture);
        var filled = paragraphs.Select(p => p
            .Replace("{animal}", own.ToString()).Replace("{animal_element}", ownElement.ToString())
            .Replace("{year_animal}", current.Animal.ToString()).Replace("{year_element}", current.Element.ToString())
            .Replace("{new_year}", newYear)).ToList();
        return new ChineseYearForecast(own.ToString(), current.StartGregorianYear, filled);
    }

    private static string Names(IEnumerable<ChineseAnimal> animals) => string.Join(", ", animals);
}
