using System.Text.Json.Serialization;

namespace Orrery.Almanac.Tarot;

internal sealed record TarotCardPrediction(
    [property: JsonPropertyName("love")] string Love,
    [property: JsonPropertyName("career")] string Career,
    [property: JsonPropertyName("finance")] string Finance)
{
    /// Each card is read in the area of the slot it was drawn into.
    public static TarotCardPrediction For(TarotDeck deck, int careerCard, int loveCard, int financeCard) =>
        new(deck.Card(loveCard).Love, deck.Card(careerCard).Career, deck.Card(financeCard).Finance);
}
