using System.Text.Json.Serialization;

namespace Orrery.Almanac.Answers;

/// <summary>The month's forecast for one sign: the English month name and four to six paragraphs.</summary>
internal sealed record MonthPrediction(
    bool Status,
    string SunSign,
    string PredictionMonth,
    [property: JsonPropertyName("prediction")] IReadOnlyList<string> Paragraphs);
