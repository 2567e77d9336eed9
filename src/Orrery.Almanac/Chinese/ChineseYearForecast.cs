/*
 * Shapes the year forecast answer; ForecastYear is the Gregorian year in which the Chinese year
 * began.
 */
using System.Text.Json.Serialization;

namespace Orrery.Almanac.Chinese;

internal sealed record ChineseYearForecast(
    [property: JsonPropertyName("chinese_zodiac")] string ChineseZodiac,
    [property: JsonPropertyName("forecast_year")] int ForecastYear,
    [property: JsonPropertyName("forecast")] IReadOnlyList<string> Forecast);
