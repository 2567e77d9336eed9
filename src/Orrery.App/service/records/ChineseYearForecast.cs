/*
 * Carries one animal's forecast for one year; an absent year reads as 0.
 */
namespace Orrery.App.Service.Records;

/// Answer of ChineseYearForecast.
internal sealed record ChineseYearForecast
{
    public string? ChineseZodiac { get; init; }
    public int ForecastYear { get; init; }
    public List<string>? Forecast { get; init; }
}
