using System.Text.Json.Serialization;

namespace Orrery.Almanac.Answers;

/// <summary>The day's general horoscope for one sign.</summary>
internal sealed record Prediction(
    bool Status,
    string SunSign,
    string PredictionDate,
    [property: JsonPropertyName("prediction")] string Text);
