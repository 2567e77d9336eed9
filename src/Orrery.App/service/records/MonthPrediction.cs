namespace Orrery.App.Service.Records;

/// Answer of MonthPrediction: the month named and its paragraphs.
internal sealed class MonthPrediction
{
    public bool status { get; set; }
    public string? sun_sign { get; set; }
    public string? prediction_month { get; set; }
    public List<string>? prediction { get; set; }
}
