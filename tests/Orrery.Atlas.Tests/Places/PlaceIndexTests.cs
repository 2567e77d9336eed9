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
        Coded(Row(10, "Paris", "Texas", "US", "United States", 25_000), "TX"),
        Row(11, "Paris", "Île-de-France", "FR", "France", 2_100_000),
        Row(12, "Twin", "A", "AA", "Aland", 10, "Twin"),
        Row(13, "Kaliningrad", "Kaliningrad Oblast", "RU", "Russia", 475_000, "Königsberg"),
        Row(14, "Königsberg in Bayern", "Bavaria", "DE", "Germany", 3_800),
        Section(Row(15, "Sankt Peter", "Styria", "AT", "Austria", 20_000)),
        Row(16, "Sankt Peter", "Salzburg", "AT", "Austria", 5_000),
        Coded(Row(17, "Vancouver", "Washington", "US", "United States", 190_000), "WA"),
        Coded(Row(18, "Vancouver", "British Columbia", "CA", "Canada", 600_000), "BC"),
        Coded(Row(19, "Perth", "Western Australia", "AU", "Australia", 2_000_000), "WA"),
        Row(20, "Perth", "Scotland", "GB", "United Kingdom", 47_000),
        Row(21, "Tokyo", "Tokyo", "JP", "Japan", 14_000_000),
        Row(22, "Koror Town", "Koror", "PW", "Palau", 12_700, "Little Tokyo"),
        Row(23, "Warsaw", "Mazovia", "PL", "Poland", 1_700_000, "Warszawa"),
        Section(Row(24, "Śródmieście", "Mazovia", "PL", "Poland", 120_000, "Warszawa-Śródmieście")),
        Row(25, "Rome", "Lazio", "IT", "Italy", 2_800_000, "Roma"),
        Row(26, "Roma", "Texas", "US", "United States", 11_000),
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
    [InlineData("konigsberg", new[] { 13, 14 })]  // an alternate name typed whole competes by population
    [InlineData("konigs", new[] { 14, 13 })]      // but one only begun comes after every main-name match
    [InlineData("sankt peter", new[] { 16, 15 })] // a city before a larger district of another city
    [InlineData("tokyo", new[] { 21 })]           // a later word of another language's name is no match
    [InlineData("warszawa", new[] { 23 })]        // a district named after its city waits for more than the city's name
    [InlineData("warszawa sr", new[] { 24 })]
    [InlineData("srodmiescie", new[] { 24 })]
    [InlineData("roma", new[] { 25, 26 })]        // the city by its own country's name before a small town of that name
    public void Ranks_by_match_quality_then_population(string typed, int[] ids)
    {
        var found = s_index.Search(typed, 5).Select(i => s_places[i].Id);

        Assert.Equal(ids, found);
    }

    [Theory]
    [InlineData("paris tx", new[] { 10 })]
    [InlineData("paris t", new[] { 11, 10 })]     // half a code is no code: the letter is still being typed
    [InlineData("paris txx", new int[0])]
    [InlineData("paris x", new[] { 11, 10 })]
    [InlineData("paris t us", new int[0])]        // only the last word may be a lone letter
    [InlineData("paris us t", new[] { 10 })]
    [InlineData("tx paris", new int[0])]          // a code narrows only after the name
    [InlineData("perth wa", new[] { 19 })]
    [InlineData("vancouver wa", new[] { 17 })]   // the code of Washington, and the start of its name
    [InlineData("vancouver bc", new[] { 18 })]
    [InlineData("vancouver br", new[] { 18 })]
    [InlineData("perth w", new[] { 19, 20 })]
    public void Region_codes_narrow_only_as_whole_words_after_the_name(string typed, int[] ids)
    {
        var found = s_index.Search(typed, 5).Select(i => s_places[i].Id);

        Assert.Equal(ids, found);
    }

    // Enough places to be indexed in several chunks side by side: words shared across chunks and
    // words of one chunk only must both find their places.
    [Fact]
    public void A_large_gazetteer_finds_every_place_by_each_of_its_names()
    {
        var places = Enumerable.Range(1, 20_000)
            .Select(i => new Place(i, $"Common {i}", $"Common {i}", "Region", "XX", "Land", 0, 0, "Etc/UTC", 40_000 - i))
            .ToArray();
        var alts = places.Select(p => new[] { $"Own{p.Id}", "Shared" }).ToArray();
        var index = PlaceIndex.Build(places, alts);

        foreach (var id in new[] { 1, 4_097, 9_999, 15_000, 20_000 })
        {
            Assert.Equal(id, places[index.Search($"common {id}", 5)[0]].Id);
            Assert.Equal(id, places[index.Search($"own{id}", 5)[0]].Id);
        }
        Assert.Equal([1, 2, 3], index.Search("shared", 3).Select(i => places[i].Id));
        Assert.Equal(20_000, index.Search("comm", 30_000).Length);
    }

    [Fact]
    public void Gives_no_more_than_asked_for()
    {
        Assert.Equal([5, 4], s_index.Search("york", 2).Select(i => s_places[i].Id));
    }

    private static (Place, string[]) Coded((Place Place, string[] AltNames) row, string regionCode) =>
        (row.Place with { RegionCode = regionCode }, row.AltNames);

    private static (Place, string[]) Section((Place Place, string[] AltNames) row) =>
        (row.Place with { IsCitySection = true }, row.AltNames);

    private static (Place, string[]) Row(int id, string name, string region, string code, string country, int population, params string[] alts) =>
        (new Place(id, name, name, region, code, country, 0, 0, "Etc/UTC", population), alts);
}
