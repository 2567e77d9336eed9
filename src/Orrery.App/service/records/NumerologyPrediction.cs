namespace Orrery.App.Service.Records;

/// Answer of NumeroPrediction: the daily numerology forecast.
internal sealed record NumerologyPrediction
{
    public string? Prediction { get; init; }
    public string? LuckyColor { get; init; }
    public string? LuckyNumber { get; init; }
    public string? PredictionDate { get; init; }
}
