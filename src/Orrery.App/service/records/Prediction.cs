namespace Orrery.App.Service.Records;

/// Answer of TodayPrediction and TomorrowPrediction: the general text of one day.
internal sealed class Prediction
{
    public bool status { get; set; }
    public string? sun_sign { get; set; }
    public string? prediction_date { get; set; }
    public string? prediction { get; set; }
}
