/*
 * Checks the sentences written about transits. Two tests call TransitMeanings.Write directly, for
 * the full grid of combinations and for chosen openings. The third follows the whole path: a birth
 * becomes a chart and its points, TransitFinder finds the transits for one day, and TransitsWriter
 * writes them with the same meanings. ProseChecks judges the prose and splits it into sentences.
 */
using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Transits;

namespace Orrery.Almanac.Tests.Transits;

/// <summary>The written meanings read as prose for every combination, fit it, and never repeat a sentence within
/// a day's list, checked like the horoscope texts.</summary>
public class TransitMeaningTests
{
    private static readonly TransitMeanings Meanings = TransitMeanings.Load();
    private static readonly string[] Planets = ["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron"];
    private static readonly string[] Aspects = ["Conjunction", "Sextile", "Square", "Trine", "Opposition"];
    /// <summary>
    /// A transit can be to a planet or to one of the two angles, so the points are the twelve
    /// planets and two more.
    /// </summary>
    private static readonly string[] Points = [.. Planets, "Ascendant", "Midheaven"];

    /// <summary>
    /// House 0 stands for no house. The grid is 12 planets, 5 aspects, 14 points and 13 houses,
    /// 10,920 texts in all, and slips are gathered so that one run reports them together.
    /// </summary>
    [Fact]
    public void Every_combination_reads_as_clean_prose_with_or_without_a_house()
    {
        var slips = new List<string>();
        foreach (var planet in Planets)
            foreach (var aspect in Aspects)
                foreach (var point in Points)
                    for (var house = 0; house <= 12; house++)
                        slips.AddRange(ProseChecks.Slips(Meanings.Write(planet, aspect, point, house)));
        Assert.Empty(slips);
    }

    /// <summary>
    /// The rows hold the special wordings: the Moon takes an article, Node is written as the North
    /// Node, and the angles go without "natal". House 0 drops the house from the opening and speaks
    /// of "this part of your life" instead.
    /// </summary>
    [Theory]
    [InlineData("Saturn", "Square", "Sun", 10, "Saturn squares your natal Sun in your tenth house.", "career")]
    [InlineData("Moon", "Trine", "Ascendant", 1, "The Moon trines your Ascendant in your first house.", "the way you come across")]
    [InlineData("Node", "Conjunction", "Midheaven", 0, "The North Node meets your Midheaven.", "this part of your life")]
    public void A_meaning_names_its_planet_aspect_point_and_house(string planet, string aspect, string point, int house, string opening, string area)
    {
        var text = Meanings.Write(planet, aspect, point, house);

        Assert.StartsWith(opening, text);
        Assert.Contains(area, text);
        Assert.Equal(3, ProseChecks.Sentences(text).Length);
    }

    [Fact]
    public void No_sentence_repeats_within_a_day_s_list_over_many_charts_and_days()
    {
        // One finder and its path cache serve all the charts. With 24 charts, two states of the
        // birth time and 8 days, 384 lists are checked.
        var finder = new TransitFinder(new TransitPathCache());
        var repeats = new List<string>();
        for (var chart = 0; chart < 24; chart++)
        {
            var birth = Birth(chart);
            BirthChart.TryCompute(birth, out var natal);
            foreach (var isTimeKnown in new[] { true, false })
            {
                var points = NatalPoint.Of(natal, isTimeKnown);
                for (var day = 0; day < 360; day += 45)
                {
                    var request = new TransitRequest(birth, isTimeKnown, new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddDays(day), 1, TransitOrbs.Default);
                    // Sentences are grouped within one answer, so the same sentence may come back
                    // on another day or for another chart.
                    var answer = TransitsWriter.Write(request, finder.Find(request, points), Meanings);
                    repeats.AddRange(answer.Transits.SelectMany(t => ProseChecks.Sentences(t.Meaning))
                        .GroupBy(s => s).Where(g => g.Count() > 1).Select(g => $"chart {chart}, day {day}: {g.Key}"));
                }
            }
        }
        Assert.Empty(repeats);
    }

    // Births spread over a century and the globe.
    private static BirthDetails Birth(int i)
    {
        // The remainder keeps the offset under 40,000,000 minutes, about 76 years, so births run
        // from 1930 into 2006. For i = 1 the offset is 2,345,677 minutes, which gives 17 June 1934
        // at 22:37.
        var local = new DateTime(1930, 1, 1, 0, 0, 0).AddMinutes(i * 2_345_677L % 40_000_000);
        // The remainders keep latitude from -50 to below 60 and longitude from -170 to below 170.
        // The zone is 0, so the local time is also UTC. For i = 1 the place is -45.7, -132.3.
        return new BirthDetails(local.Day, local.Month, local.Year, local.Hour, local.Minute, -50 + i * 4.3 % 110, -170 + i * 37.7 % 340, 0);
    }
}
