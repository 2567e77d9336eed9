/*
 * Runs searches directly on a PlaceIndex built from the embedded gazetteer, without the HTTP
 * service. The rows are read and the index is built on first use, then shared by all the tests
 * here, which only query them. Search returns positions in the Places list, best first, and the
 * tests turn these into descriptions or compare them as they are. Expectations name real places,
 * so they depend on the data as well as on the ranking rules.
 */
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Tests.Places;

/// <summary>Search on the real gazetteer.</summary>
public sealed class GazetteerSearchTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test case, which would
    /// otherwise read the file again every time. Lazy also lets tests on several threads wait for
    /// one and the same load.
    /// </summary>
    private static readonly Lazy<PlaceRows> s_rows = new(PlaceFileReader.ReadEmbedded);
    /// <summary>
    /// Must be built from the same rows that the tests look results up in, because a position found
    /// by the index has meaning only in that list.
    /// </summary>
    private static readonly Lazy<PlaceIndex> s_index = new(() => PlaceIndex.Build(s_rows.Value.Places, s_rows.Value.AltNames));

    // The name a city's own people write, in its own script, an exonym, an old name, or the name
    // with its state or province code: each must bring the place first.
    [Theory]
    [InlineData("Warszawa", "Warsaw, Mazovia, Poland")]
    [InlineData("Den Haag", "The Hague, South Holland, Netherlands")]
    [InlineData("Austin TX", "Austin, Texas, United States")]
    [InlineData("Москва", "Moscow, Moscow, Russia")]
    [InlineData("東京都", "Tokyo, Tokyo, Japan")]
    [InlineData("北京市", "Beijing, Beijing, China")]
    [InlineData("Αθήνα", "Athens, Attica, Greece")]
    [InlineData("مومباي", "Mumbai, Maharashtra, India")]
    [InlineData("القاهرة", "Cairo, Cairo, Egypt")]
    [InlineData("תל אביב", "Tel Aviv, Tel Aviv, Israel")]
    [InlineData("서울특별시", "Seoul, Seoul, South Korea")]
    [InlineData("Київ", "Kyiv, Kyiv City, Ukraine")]
    [InlineData("Санкт-Петербург", "Saint Petersburg, St.-Petersburg, Russia")]
    [InlineData("München", "Munich, Bavaria, Germany")]
    [InlineData("Milano", "Milan, Lombardy, Italy")]
    [InlineData("Venezia", "Venice, Veneto, Italy")]
    [InlineData("Napoli", "Naples, Campania, Italy")]
    [InlineData("Bruxelles", "Brussels, Brussels Capital, Belgium")]
    [InlineData("Den Bosch", "'s-Hertogenbosch, North Brabant, Netherlands")]
    [InlineData("København", "Copenhagen, Capital Region, Denmark")]
    [InlineData("Praha", "Prague, Prague, Czechia")]
    [InlineData("Wien", "Vienna, Vienna, Austria")]
    [InlineData("Beograd", "Belgrade, Central Serbia, Serbia")]
    [InlineData("Bucureşti", "Bucharest, Bucharest, Romania")]
    [InlineData("Lisboa", "Lisbon, Lisbon, Portugal")]
    [InlineData("Ciudad de México", "Mexico City, Mexico City, Mexico")]
    [InlineData("Thành phố Hồ Chí Minh", "Ho Chi Minh City, Ho Chi Minh City (HCMC), Vietnam")]
    [InlineData("Gothenburg", "Göteborg, Västra Götaland, Sweden")]
    [InlineData("Calcutta", "Kolkata, West Bengal, India")]
    [InlineData("Leningrad", "Saint Petersburg, St.-Petersburg, Russia")]
    [InlineData("Perth WA", "Perth, Western Australia, Australia")]
    [InlineData("Sydney NSW", "Sydney, New South Wales, Australia")]
    [InlineData("Hobart TAS", "Hobart, Tasmania, Australia")]
    [InlineData("Toronto ON", "Toronto, Ontario, Canada")]
    [InlineData("London ON", "London, Ontario, Canada")]
    [InlineData("Richmond BC", "Richmond, British Columbia, Canada")]
    [InlineData("Portland OR", "Portland, Oregon, United States")]
    [InlineData("Springfield IL", "Springfield, Illinois, United States")]
    [InlineData("Kansas City MO", "Kansas City, Missouri, United States")]
    [InlineData("paris t", "Paris, Île-de-France, France")]
    [InlineData("retiro", "Retiro, Antioquia, Colombia")]
    public void Typed_names_bring_their_place_first(string typed, string description)
    {
        // The limit of 1 makes the top place the whole answer, and Single fails if nothing is
        // found. "paris t" still expects the Paris in France: a lone last letter does not narrow
        // to Texas, as it may be the start of a longer word.
        Assert.Equal(description, Suggest(typed, 1).Single());
    }

    [Theory]                                   // the city's name, the city, more typed, a district then suggested
    [InlineData("zurich", "Zürich, Zurich, Switzerland", "zurich kreis 1", "Zürich (Kreis 1), Zurich, Switzerland")]
    [InlineData("perth", "Perth, Western Australia, Australia", "perth city c", "Perth city centre, Western Australia, Australia")]
    public void Districts_named_after_their_city_wait_until_the_typing_goes_past_its_name(string typed, string city, string more,
        string district)
    {
        // Keeps the whole places rather than their descriptions, because the check below needs
        // IsCitySection and Name.
        var found = s_index.Value.Search(typed, 5).Select(i => s_rows.Value.Places[i]).ToList();
        Assert.Equal(city, found[0].Description);
        // Uses the name of the place found first as the prefix: with "Zürich" on top, the section
        // "Zürich (Kreis 1)" would fail here, while a section with an unrelated name may stay.
        Assert.DoesNotContain(found, p => p.IsCitySection && p.Name.StartsWith(found[0].Name, StringComparison.Ordinal));

        // The district has only to be among the five, not first.
        Assert.Contains(district, Suggest(more, 5));
    }

    // Salisbury was Harare's name until 1982; the towns called Salisbury now come first.
    [Fact]
    public void A_place_known_only_by_an_old_name_is_not_among_the_first_three()
    {
        // Five are fetched but three are judged, so Harare may still appear fourth or fifth. The
        // comma in "Salisbury, " demands the exact name and rejects a longer one that merely
        // begins with it.
        var found = Suggest("salisbury", 5);

        Assert.DoesNotContain("Harare, Harare, Zimbabwe", found.Take(3));
        Assert.All(found.Take(3), d => Assert.StartsWith("Salisbury, ", d));
    }

    /// <summary>
    /// Turns the positions from Search into descriptions and keeps their order, best first.
    /// </summary>
    private static IEnumerable<string> Suggest(string typed, int max) =>
        s_index.Value.Search(typed, max).Select(i => s_rows.Value.Places[i].Description);

    // A short list stops scanning early; a long one almost never fills, so it sees nearly every
    // candidate. Both must agree on the best few.
    [Theory]
    [InlineData("san")]
    [InlineData("san jo")]
    [InlineData("st. john")]
    [InlineData("new y")]
    [InlineData("lon")]
    [InlineData("ber")]
    [InlineData("york")]
    [InlineData("bath")]
    [InlineData("paris fr")]
    [InlineData("mad")]
    [InlineData("san jose costa")]
    [InlineData("san ca")]
    [InlineData("york new")]
    [InlineData("springfield il")]
    [InlineData("st johns can")]
    [InlineData("austin tx")]
    [InlineData("konigs")]
    [InlineData("warszawa")]
    [InlineData("paris t")]
    [InlineData("мос")]
    public void Stopping_early_finds_the_same_best_places(string typed)
    {
        var quick = s_index.Value.Search(typed, 5);
        var thorough = s_index.Value.Search(typed, 5000);

        // Compares positions in order, not as a set, so places that rank alike must also come out
        // in the same order whatever the limit. When fewer than five match, Take returns them all
        // and the two lists must be equal as a whole.
        Assert.Equal(thorough.Take(5), quick);
    }
}
