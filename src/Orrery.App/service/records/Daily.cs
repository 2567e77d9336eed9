namespace Orrery.App.Service.Records;

/// Answer of TodaySunSign and TomorrowSunSign.
internal sealed class Daily
{
    public bool status { get; set; }
    public string? sun_sign { get; set; }
    public string? prediction_date { get; set; }
    public PredictionDaily? prediction { get; set; }
}
