/*
 * Runs the Chinese zodiac texts through whole cycles of years, so that gaps in them show up as
 * missing paragraphs or unfilled placeholders. All tests share one loaded ChineseTexts and call
 * ChineseReading for a forecast or a profile. The element test judges the wording against tables
 * written out in this class, not against the relations the library computes. Dates are set on 1
 * June, well after the Chinese new year, so the calendar year and the Chinese year agree.
 */
using Orrery.Almanac.Chinese;

namespace Orrery.Almanac.Tests.Chinese;

public class ChineseTextsTests
{
    private static readonly ChineseTexts Texts = ChineseTexts.Load();

    [Fact]
    public void Every_birth_animal_in_every_year_animal_gets_a_complete_forecast()
    {
        // The two sets gather the relations met over 12 birth years and 12 forecast years, 144
        // pairs. Their sizes at the end show that the loop reached six animal relations and five
        // element relations, so those texts were really exercised.
        var relations = new HashSet<AnimalRelation>();
        var elements = new HashSet<ElementRelation>();
        for (var birthYear = 1984; birthYear < 1996; birthYear++)
            for (var year = 2020; year < 2032; year++)
            {
                var birth = new DateOnly(birthYear, 6, 1);
                var today = new DateOnly(year, 6, 1);
                var forecast = ChineseReading.YearForecast(birth, today, Texts);
                Assert.Equal(5, forecast.Forecast.Count);
                // A brace left in a paragraph means a placeholder was not filled in.
                Assert.All(forecast.Forecast, p => Assert.DoesNotContain("{", p));
                Assert.Equal(year, forecast.ForecastYear);

                var own = ChineseYears.YearOf(birth).Animal;
                var current = ChineseYears.YearOf(today);
                relations.Add(AnimalRelations.Between(own, current.Animal));
                elements.Add(AnimalRelations.OfYear(AnimalRelations.NativeElement(own), current.Element));
            }
        Assert.Equal(6, relations.Count);
        Assert.Equal(5, elements.Count);
    }

    // Each animal's fixed element by its branch, and the two cycles, written out here apart from the code.
    private static readonly Dictionary<string, string> FixedElements = new()
    {
        ["Rat"] = "Water", ["Ox"] = "Earth", ["Tiger"] = "Wood", ["Rabbit"] = "Wood", ["Dragon"] = "Earth", ["Snake"] = "Fire",
        ["Horse"] = "Fire", ["Goat"] = "Earth", ["Monkey"] = "Metal", ["Rooster"] = "Metal", ["Dog"] = "Earth", ["Pig"] = "Water",
    };
    /// <summary>
    /// "A&gt;B" reads as A acting on B, so order matters. Five equal pairs, five links of each
    /// cycle and the same links reversed account for all 25 pairs of elements.
    /// </summary>
    private static readonly string[] Feeds = ["Wood>Fire", "Fire>Earth", "Earth>Metal", "Metal>Water", "Water>Wood"];
    private static readonly string[] Checks = ["Wood>Earth", "Earth>Water", "Water>Fire", "Fire>Metal", "Metal>Wood"];

    [Fact]
    public void The_element_paragraph_names_the_fixed_element_apart_from_the_birth_years_and_tells_the_truth_of_the_cycle()
    {
        for (var birthYear = 1984; birthYear < 2044; birthYear++)
            for (var year = 2020; year < 2030; year++)
            {
                // The birth year's element often differs from the animal's fixed one: 1984 is a
                // Wood year, yet the Rat's fixed element is Water. Sixty birth years bring each
                // animal with five birth elements.
                var birth = new DateOnly(birthYear, 6, 1);
                var forecast = ChineseReading.YearForecast(birth, new DateOnly(year, 6, 1), Texts);
                var animal = forecast.ChineseZodiac;
                var fixedElement = FixedElements[animal];
                var yearElement = ChineseYears.YearOf(new DateOnly(year, 6, 1)).Element.ToString();
                // Only the first sentence of the fourth paragraph states the relation, so the text
                // is cut at the first full stop followed by a space.
                var first = forecast.Forecast[3].Split(". ")[0];
                Assert.StartsWith($"The year's element is {yearElement}", first);
                Assert.Contains($"the {animal}'s fixed element", first);
                Assert.DoesNotContain("own element", first);
                // The last arm is reached by elimination. For a Rat in 2026, Fire meets Water:
                // they differ, neither feeds the other and Fire does not check Water, so the text
                // must say that Water holds it in check.
                var expected = fixedElement == yearElement ? "the same as"
                    : Feeds.Contains(yearElement + ">" + fixedElement) ? $"which nourishes {fixedElement}"
                    : Feeds.Contains(fixedElement + ">" + yearElement) ? $"which {fixedElement}, the {animal}'s fixed element, nourishes"
                    : Checks.Contains(yearElement + ">" + fixedElement) ? $"which restrains {fixedElement}"
                    : $"which {fixedElement}, the {animal}'s fixed element, holds in check";
                // Proves the elimination above: "holds in check" is accepted only if the cycle
                // really has the fixed element restraining the year's.
                Assert.True(Checks.Contains(fixedElement + ">" + yearElement) || !expected.Contains("holds in check"), first);
                Assert.Contains(expected, first);
            }
    }

    [Fact]
    public void Every_animal_and_element_gives_a_full_profile()
    {
        for (var year = 1984; year < 2044; year++)      // one whole sixty-year cycle
        {
            var zodiac = ChineseReading.Zodiac(new DateOnly(year, 6, 1), Texts);
            Assert.InRange(zodiac.Report.Count, 3, 5);
            Assert.All(zodiac.Report, p => Assert.DoesNotContain("{", p));
            // Signs are counted by splitting at a comma and a space, so three best and two worst
            // matches depend on that separator.
            Assert.Equal(3, zodiac.BestCompatibility.Split(", ").Length);
            Assert.Equal(2, zodiac.WorstCompatibility.Split(", ").Length);
        }
    }
}
