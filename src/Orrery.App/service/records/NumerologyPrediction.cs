namespace Orrery.App.Service.Records;

/// Answer of NumeroPrediction: the daily numerology forecast.
internal sealed class NumerologyPrediction
{
    public string? prediction { get; set; }
    public string? lucky_color { get; set; }
    public string? lucky_number { get; set; }
    public string? prediction_date { get; set; }
}
