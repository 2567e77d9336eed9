/*
 * Checks place autocomplete from the outside, over HTTP. The tests send typed text as the "input"
 * parameter through an AtlasFixture that xUnit creates once and shares across the class, then read
 * the JSON reply. A reply is judged by its HTTP status, by its answer status and by its
 * "predictions" array, whose order matters because the best match must come first. The expected
 * ids and descriptions are real places, so a change to the gazetteer data can break these tests as
 * well as a change to the search.
 */
using System.Net;
using System.Text.Json;

namespace Orrery.Atlas.Tests;

public sealed class AutocompleteTests(AtlasFixture atlas) : IClassFixture<AtlasFixture>
{
    /// <summary>
    /// The rows differ in how the text reaches the place: letter case, accents left out ("sao
    /// paulo"), surrounding spaces, another script, an older name ("Bombay") or a second word that
    /// narrows by region or country. "paris fr" and "paris texas" share a first word yet must give
    /// different ids.
    /// </summary>
    [Theory]
    [InlineData("Mumbai", "1275339", "Mumbai, Maharashtra, India")]
    [InlineData("new york", "5128581", "New York City, New York, United States")]
    [InlineData("Kathmandu", "1283240", "Kathmandu, Bagmati Province, Nepal")]
    [InlineData("adelaide", "2078025", "Adelaide, South Australia, Australia")]
    [InlineData("St. John's", "6324733", "St. John's, Newfoundland and Labrador, Canada")]
    [InlineData("sao paulo", "3448439", "São Paulo, São Paulo, Brazil")]
    [InlineData("zurich", "2657896", "Zürich, Zurich, Switzerland")]
    [InlineData("ZÜRICH", "2657896", "Zürich, Zurich, Switzerland")]
    [InlineData("paris fr", "2988507", "Paris, Île-de-France, France")]
    [InlineData("paris texas", "4717560", "Paris, Texas, United States")]
    [InlineData("springfield il", "4250542", "Springfield, Illinois, United States")]
    [InlineData("san jose costa", "3621849", "San José, San José, Costa Rica")]
    [InlineData("giessen", "2920512", "Gießen, Hesse, Germany")]
    [InlineData("Bombay", "1275339", "Mumbai, Maharashtra, India")]
    [InlineData("مومباي", "1275339", "Mumbai, Maharashtra, India")]
    [InlineData("Москва", "524901", "Moscow, Moscow, Russia")]
    [InlineData("Warszawa", "756135", "Warsaw, Mazovia, Poland")]
    [InlineData("Austin TX", "4671654", "Austin, Texas, United States")]
    [InlineData("nuremberg", "2861650", "Nürnberg, Bavaria, Germany")]
    [InlineData("  kathmandu  ", "1283240", "Kathmandu, Bagmati Province, Nepal")]
    [InlineData("york", "2633352", "York, England, United Kingdom")]
    [InlineData("genova", "3176219", "Genoa, Liguria, Italy")]           // as Italy writes it, before Génova in Colombia
    public async Task First_suggestion_is_the_expected_place(string typed, string placeId, string description)
    {
        var reply = await atlas.Post(AtlasFixture.Autocomplete, ("input", typed));

        // Both statuses are checked before the array is indexed, because taking element 0 of an
        // empty "predictions" would throw and hide the real answer.
        Assert.Equal(HttpStatusCode.OK, reply.Status);
        Assert.Equal("OK", reply.AnswerStatus);
        var first = reply.Json.GetProperty("predictions")[0];
        Assert.Equal(placeId, first.GetProperty("place_id").GetString());
        Assert.Equal(description, first.GetProperty("description").GetString());
    }

    /// <summary>
    /// The absent text is compared with whole descriptions, so it has to be spelled exactly as the
    /// service writes it, region and country included.
    /// </summary>
    [Theory]                                   // typed, a place that must not be suggested
    [InlineData("tokyo", "Koror Town, Koror, Palau")]                 // only through "Little Tokyo"
    [InlineData("beograd", "Székesfehérvár, Fejér, Hungary")]         // only through "Stolni Beograd"
    [InlineData("lisboa", "Huambo, Huambo, Angola")]                  // only through "Nova Lisboa"
    [InlineData("zurich", "Zürich (Kreis 11), Zurich, Switzerland")] // a district, while only the city's name is typed
    public async Task A_word_inside_a_foreign_name_or_a_district_under_its_citys_name_is_not_suggested(string typed, string absent)
    {
        var reply = await atlas.Post(AtlasFixture.Autocomplete, ("input", typed));
        Assert.DoesNotContain(absent, Descriptions(reply));
    }

    /// <summary>
    /// The counterpart of the "zurich" row above: with "kreis 11" added, the same district must not
    /// only appear but come first.
    /// </summary>
    [Fact]
    public async Task A_district_is_suggested_once_the_typing_goes_past_its_citys_name()
    {
        var reply = await atlas.Post(AtlasFixture.Autocomplete, ("input", "zurich kreis 11"));
        Assert.Equal("Zürich (Kreis 11), Zurich, Switzerland", Descriptions(reply)[0]);
    }

    [Fact]
    public async Task Narrowing_words_keep_only_places_of_that_region_or_country()
    {
        var texas = await atlas.Post(AtlasFixture.Autocomplete, ("input", "paris texas"));
        var byCode = await atlas.Post(AtlasFixture.Autocomplete, ("input", "paris us"));

        Assert.All(Descriptions(texas), d => Assert.EndsWith("Texas, United States", d));
        Assert.All(Descriptions(byCode), d => Assert.EndsWith("United States", d));
        // A Paris outside Texas shows that "us" narrows by country only, and that the list checked
        // just above was not empty, since Assert.All passes on an empty list.
        Assert.Contains("Paris, Tennessee, United States", Descriptions(byCode));
    }

    [Fact]
    public async Task At_most_five_suggestions_each_place_once()
    {
        var reply = await atlas.Post(AtlasFixture.Autocomplete, ("input", "san"));

        var ids = reply.Json.GetProperty("predictions").EnumerateArray().Select(p => p.GetProperty("place_id").GetString()).ToList();
        // Exactly five, not fewer: "san" begins so many names that the list must fill up to its
        // limit.
        Assert.Equal(5, ids.Count);
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    /// <summary>
    /// Finding nothing is a successful answer: status 200, ZERO_RESULTS and a "predictions" array
    /// that is present but empty. "  pa   " is seven characters long but counts as two once
    /// trimmed, too short to search, while the three letters of "san" are enough. In "paris
    /// atlantis" the first word matches and the second fits no region or country, so nothing is
    /// left.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("pa")]
    [InlineData("  pa   ")]
    [InlineData("xqzxqzxqz")]
    [InlineData("🙂🙂🙂")]
    [InlineData("\u0000\u0001\u0002")]
    [InlineData("\uD800xqzxqz")]
    [InlineData("ꙮꙮꙮ")]
    [InlineData("--- ''' ...")]
    [InlineData("paris atlantis")]
    public async Task Short_unmatched_or_odd_input_gives_zero_results(string typed)
    {
        var reply = await atlas.Post(AtlasFixture.Autocomplete, ("input", typed));

        Assert.Equal(HttpStatusCode.OK, reply.Status);
        Assert.Equal("ZERO_RESULTS", reply.AnswerStatus);
        Assert.Equal(0, reply.Json.GetProperty("predictions").GetArrayLength());
    }

    [Fact]
    public async Task Get_and_post_give_the_same_answer()
    {
        var post = await atlas.Post(AtlasFixture.Autocomplete, ("input", "kathm"));
        var get = await atlas.Get(AtlasFixture.Autocomplete, ("input", "kathm"));

        // Compares the whole body as text, so field order and spacing must agree too, not just the
        // places.
        Assert.Equal(post.Text, get.Text);
    }

    [Fact]
    public async Task Text_with_ampersands_and_hashes_arrives_as_one_input()
    {
        // If the ampersand split the form, the input would end at "kathmandu ", which finds the
        // city and answers OK. ZERO_RESULTS therefore shows that the rest of the text arrived with
        // it.
        var reply = await atlas.Post(AtlasFixture.Autocomplete, ("input", "kathmandu & #1"));

        Assert.Equal(HttpStatusCode.OK, reply.Status);
        Assert.Equal("ZERO_RESULTS", reply.AnswerStatus);
    }

    /// <summary>
    /// Keeps the order of the reply, so element 0 is the best suggestion.
    /// </summary>
    private static List<string> Descriptions(Reply reply) =>
        reply.Json.GetProperty("predictions").EnumerateArray().Select(p => p.GetProperty("description").GetString()!).ToList();
}
