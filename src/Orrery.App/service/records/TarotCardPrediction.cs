namespace Orrery.App.Service.Records;

/// Answer of TarotPredictionReport: one reading per card.
internal sealed class TarotCardPrediction
{
    public string? love { get; set; }
    public string? career { get; set; }
    public string? finance { get; set; }
}
