using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Tarot;

/// The three-card reading: "career", "love" and "finance" each name a card id of the deck.
internal static class TarotHandlers
{
    public static Results<Ok<TarotCardPrediction>, JsonHttpResult<ApiError>> Predictions(RequestBody body, TarotDeck deck)
    {
        var fields = new FieldReader(body);
        var career = fields.Integer("career", 1, TarotDeck.Size);
        var love = fields.Integer("love", 1, TarotDeck.Size);
        var finance = fields.Integer("finance", 1, TarotDeck.Size);
        return fields.Error is { } error
            ? error.ToResult()
            : TypedResults.Ok(TarotCardPrediction.For(deck, career, love, finance));
    }
}
