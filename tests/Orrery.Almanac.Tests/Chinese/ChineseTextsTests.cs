/*
 * Walks the Chinese texts through whole cycles of years, so that a missing or unfilled text for
 * some combination shows up. It calls ChineseReading directly with dates, without the HTTP
 * service.
 */
using Orrery.Almanac.Chinese;

namespace Orrery.Almanac.Tests.Chinese;

public class ChineseTextsTests
{
    private static readonly ChineseTexts Texts = ChineseTexts.Load();

    [Fact]
    public void Every_birth_animal_in_every_year_animal_gets_a_complete_forecast()
    {
        var relations = new HashSet<AnimalRelation>();
        var elements = new HashSet<ElementRelation>();
        // Twelve birth years by twelve forecast years give all 144 animal pairs. The first of June
        // lies after any Chinese New Year, so the civil year and the Chinese year agree.
        for (var birthYear = 1984; birthYear < 1996; birthYear++)
            for (var year = 2020; year < 2032; year++)
            {
                var birth = new DateOnly(birthYear, 6, 1);
                var today = new DateOnly(year, 6, 1);
                var forecast = ChineseReading.YearForecast(birth, today, Texts);
                Assert.Equal(5, forecast.Forecast.Count);
                Assert.All(forecast.Forecast, p => Assert.DoesNotContain("{", p));
                Assert.Equal(year, forecast.ForecastYear);

                var own = ChineseYears.YearOf(birth).Animal;
                var current = ChineseYears.YearOf(today);
                relations.Add(AnimalRelations.Between(own, current.Animal));
                // The birth animal's native element counts here, not the element of the birth
                // year.
                elements.Add(AnimalRelations.OfYear(AnimalRelations.NativeElement(own), current.Element));
            }
        // These two counts prove that the loops reached all the relations, so no text went
        // untested.
        Assert.Equal(6, relations.Count);
        Assert.Equal(5, elements.Count);
    }

    [Fact]
    public void Every_animal_and_element_gives_a_full_profile()
    {
        // Sixty is the least common multiple of twelve animals and the ten-year round of elements
        // and forces.
        for (var year = 1984; year < 2044; year++)      // one whole sixty-year cycle
        {
            var zodiac = ChineseReading.Zodiac(new DateOnly(year, 6, 1), Texts);
            Assert.InRange(zodiac.Report.Count, 3, 5);
            Assert.All(zodiac.Report, p => Assert.DoesNotContain("{", p));
            Assert.Equal(3, zodiac.BestCompatibility.Split(", ").Length);
            Assert.Equal(2, zodiac.WorstCompatibility.Split(", ").Length);
        }
    }
}
