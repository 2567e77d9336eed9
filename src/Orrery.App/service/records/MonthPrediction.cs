namespace Orrery.App.Service.Records;

/// Answer of MonthPrediction: the month named and its paragraphs.
internal sealed record MonthPrediction
{
    public bool Status { get; init; }
    public string? SunSign { get; init; }
    public string? PredictionMonth { get; init; }
    public List<string>? Prediction { get; init; }
}
