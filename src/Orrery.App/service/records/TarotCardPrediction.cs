namespace Orrery.App.Service.Records;

/// Answer of TarotPredictionReport: one reading per card.
internal sealed record TarotCardPrediction
{
    public string? Love { get; init; }
    public string? Career { get; init; }
    public string? Finance { get; init; }
}
