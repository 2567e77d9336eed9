/*
 * Posts tarot card choices to the almanac service through the shared AlmanacClient and checks the
 * JSON answers. Good requests are compared with a deck loaded directly in the test, so the
 * expected texts follow the deck's data and need no copy here. Bad requests must come back as 400
 * with the offending field named in "msg".
 */
using Orrery.Almanac.Tarot;

namespace Orrery.Almanac.Tests.Tarot;

public class TarotApiTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private static readonly TarotDeck Deck = TarotDeck.Load();

    /// <summary>
    /// Ids are accepted as JSON strings or numbers, with the same result. Ids 1 and 78 are the two
    /// ends of the deck.
    /// </summary>
    [Theory]
    [InlineData("""{"career":"1","love":"37","finance":"78"}""")]
    [InlineData("""{"career":1,"love":37,"finance":78}""")]
    public async Task Each_card_is_read_in_the_area_of_its_slot(string body)
    {
        var (status, json) = await client.PostJson("/v1/tarot_predictions", body);

        Assert.Equal(200, status);
        var deck = Deck;
        Assert.Equal(deck.Card(1).Career, json.GetProperty("career").GetString());
        Assert.Equal(deck.Card(37).Love, json.GetProperty("love").GetString());
        Assert.Equal(deck.Card(78).Finance, json.GetProperty("finance").GetString());
        // The comparisons above would still pass if the deck itself were misnumbered; these
        // literal names tie ids 1 and 37 to their cards.
        Assert.Contains("The Fool", json.GetProperty("career").GetString());
        Assert.Contains("Ace of Cups", json.GetProperty("love").GetString());
    }

    /// <summary>
    /// One field is wrong per case: below 1, above 78, not a number, missing, or a fraction.
    /// </summary>
    [Theory]
    [InlineData("""{"career":"0","love":"2","finance":"3"}""", "career")]
    [InlineData("""{"career":"1","love":"79","finance":"3"}""", "love")]
    [InlineData("""{"career":"1","love":"2","finance":"three"}""", "finance")]
    [InlineData("""{"career":"1","love":"2"}""", "finance")]
    [InlineData("""{"career":"1.5","love":"2","finance":"3"}""", "career")]
    public async Task Bad_card_ids_get_400_naming_the_field(string body, string field)
    {
        var (status, json) = await client.PostJson("/v1/tarot_predictions", body);

        Assert.Equal(400, status);
        Assert.Contains(field, json.GetProperty("msg").GetString());
    }
}
