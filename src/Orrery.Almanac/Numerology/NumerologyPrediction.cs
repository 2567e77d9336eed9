/*
 * Holds one day's forecast as sent to the client; the lucky number and the date both travel as
 * text.
 */
using System.Text.Json.Serialization;

namespace Orrery.Almanac.Numerology;

internal sealed record NumerologyPrediction(
    [property: JsonPropertyName("prediction")] string Prediction,
    [property: JsonPropertyName("lucky_color")] string LuckyColor,
    [property: JsonPropertyName("lucky_number")] string LuckyNumber,
    [property: JsonPropertyName("prediction_date")] string PredictionDate);
