/*
 * Wraps the forecast entries in a list that is null until filled.
 */
namespace Orrery.App.Service;

/// Answer of LifeForecastReportTropical.
public sealed class LifeForecastReport
{
    public List<LifeForecast>? life_forecast { get; set; }
}
