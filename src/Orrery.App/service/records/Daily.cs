/*
 * Wraps one sign's forecast for one day; the nested Prediction is null when absent.
 */
namespace Orrery.App.Service.Records;

/// Answer of TodaySunSign and TomorrowSunSign.
internal sealed record Daily
{
    public bool Status { get; init; }
    public string? SunSign { get; init; }
    public string? PredictionDate { get; init; }
    public PredictionDaily? Prediction { get; init; }
}
