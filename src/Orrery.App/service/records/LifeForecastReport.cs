namespace Orrery.App.Service.Records;

/// Answer of LifeForecastReportTropical.
internal sealed class LifeForecastReport
{
    public List<LifeForecast>? life_forecast { get; set; }
}
