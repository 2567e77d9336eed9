/*
 * Wraps the list of entries sent as life_forecast, null when absent.
 */
namespace Orrery.App.Service.Records;

/// Answer of LifeForecastReportTropical.
internal sealed record LifeForecastReport
{
    public List<LifeForecast>? LifeForecast { get; init; }
}
