/*
 * Pins the shipped year forecasts, which are read straight from ShippedContent.YearForecasts, a
 * map from lower-case sign key to an array of paragraphs. Table feeds the per-sign check of counts
 * and headings, while the facts look at the whole map: key order, total and the years its text
 * names. A change to the content has to be matched in Table and in the total.
 */
using Orrery.App.Content;

namespace Orrery.App.Tests.Content;

public sealed class YearPredictionTests
{
    // Sign key, paragraph count, the 1-based paragraphs that carry a heading line.
    public static TheoryData<string, int, int[]> Table => new()
    {
        { "taurus", 13, [] }, { "gemini", 9, [] }, { "cancer", 9, [] }, { "leo", 10, [] },
        { "virgo", 7, [4] }, { "libra", 10, [] }, { "scorpio", 11, [4, 5] }, { "sagittarius", 7, [] },
        { "capricorn", 7, [] }, { "aquarius", 9, [] }, { "pisces", 11, [] }, { "aries", 14, [] },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_sign_has_its_paragraphs_and_heading_lines(string key, int count, int[] headed)
    {
        var list = ShippedContent.YearForecasts[key];
        Assert.Equal(count, list.Length);
        for (var i = 0; i < list.Length; i++)
        {
            var lines = list[i].Split('\n');
            // The table counts from 1 and the loop from 0: virgo's 4 is met at i = 3, where the
            // paragraph must split into a heading line and a body line.
            Assert.Equal(headed.Contains(i + 1) ? 2 : 1, lines.Length);
            Assert.All(lines, l => Assert.False(string.IsNullOrWhiteSpace(l)));
        }
        // The first paragraph must name its sign with a capital, so "taurus" looks for "Taurus".
        Assert.Contains(char.ToUpperInvariant(key[0]) + key[1..], list[0]);
    }

    [Fact]
    public void The_table_holds_the_twelve_signs_in_file_order_and_117_paragraphs()
    {
        Assert.Equal(["taurus", "gemini", "cancer", "leo", "virgo", "libra", "scorpio", "sagittarius",
            "capricorn", "aquarius", "pisces", "aries"], ShippedContent.YearForecasts.Keys);
        Assert.Equal(117, ShippedContent.YearForecasts.Values.Sum(l => l.Length));
        Assert.StartsWith("Get your seat belt fastened, Taurus", ShippedContent.YearForecasts["taurus"][0]);
    }

    [Theory]
    [InlineData("Leo", true)]
    [InlineData("LEO", true)]
    [InlineData("Leo ", false)]
    [InlineData("", false)]
    public void A_stored_name_in_any_case_finds_its_list(string stored, bool found)
    {
        // Only the case is folded: "LEO" becomes "leo" and is found, while "Leo " keeps its space
        // and misses.
        Assert.Equal(found, ShippedContent.YearForecasts.ContainsKey(stored.ToLowerInvariant()));
    }

    [Fact]
    public void The_forecasts_speak_of_2027_and_never_of_a_past_year()
    {
        var all = string.Join(" ", ShippedContent.YearForecasts.Values.SelectMany(l => l));
        Assert.Contains("2027", all);
        foreach (var past in new[] { "2019", "2020", "2021", "2022", "2023", "2024", "2025" })
            Assert.DoesNotContain(past, all);
    }
}
