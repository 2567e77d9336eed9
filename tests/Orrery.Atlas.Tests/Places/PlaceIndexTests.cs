using Orrery.Atlas.Places;

namespace Orrery.Atlas.Tests.Places;

/// <summary>Ranking rules on a small gazetteer where each rule decides the order.</summary>
public sealed class PlaceIndexTests
{
    private static readonly (Place Place, string[] AltNames)[] s_rows =
    [
        Row(1, "Bathinda", "Punjab", "IN", "India", 285_000),
        Row(2, "Bath", "England", "GB", "United Kingdom", 94_000),
        Row(3, "New York City", "New York", "US", "United States", 8_800_000),
        Row(4, "York", "Nebraska", "US", "United States", 7_800, "New York"),
        Row(5, "York", "England", "GB", "United Kingdom", 150_000),
        Row(6, "Chennai", "Tamil Nadu", "IN", "India", 4_600_000, "Madras"),
        Row(7, "Madras", "Oregon", "US", "United States", 7_000),
        Row(8, "Salisbury", "England", "GB", "United Kingdom", 40_000),
        Row(9, "Harare", "Harare", "ZW", "Zimbabwe", 1_500_000, "Salisbury"),
        Row(10, "Paris", "Texas", "US", "United States", 25_000),
        Row(11, "Paris", "Île-de-France", "FR", "France", 2_100_000),
        Row(12, "Twin", "A", "AA", "Aland", 10, "Twin"),
    ];

    private static readonly Place[] s_places = s_rows.Select(r => r.Place).ToArray();
    private static readonly PlaceIndex s_index = PlaceIndex.Build(s_places, s_rows.Select(r => r.AltNames).ToArray());

    [Theory]
    [InlineData("bath", new[] { 2, 1 })]          // every word of a town's name typed beats a bigger city the word only begins
    [InlineData("new york", new[] { 3, 4 })]      // a city beats a village that merely has its name as an alternate
    [InlineData("york", new[] { 5, 4, 3 })]       // starting a name beats a later word of it
    [InlineData("madras", new[] { 6, 7 })]        // a far bigger city by its common alternate name
    [InlineData("salisbury", new[] { 8, 9 })]     // but a town of that very name holds against a middling one
    [InlineData("paris", new[] { 11, 10 })]
    [InlineData("paris tex", new[] { 10 })]       // further words narrow by region
    [InlineData("paris fr", new[] { 11 })]        // or by country code
    [InlineData("paris fra", new[] { 11 })]       // or by country name
    [InlineData("paris ile de", new[] { 11 })]
    [InlineData("york eng", new[] { 5 })]
    [InlineData("york new", new[] { 3 })]        // a later word, narrowed by its region
    [InlineData("paris xx", new int[0])]
    [InlineData("twin", new[] { 12 })]            // a name and an alternate alike give one suggestion
    public void Ranks_by_match_quality_then_population(string typed, int[] ids)
    {
        var found = s_index.Search(typed, 5).Select(i => s_places[i].Id);

        Assert.Equal(ids, found);
    }

    [Fact]
    public void Gives_no_more_than_asked_for()
    {
        Assert.Equal([5, 4], s_index.Search("york", 2).Select(i => s_places[i].Id));
    }

    private static (Place, string[]) Row(int id, string name, string region, string code, string country, int population, params string[] alts) =>
        (new Place(id, name, name, region, code, country, 0, 0, "Etc/UTC", population), alts);
}
