using System.Text.Json.Serialization;

namespace Orrery.App.Service.Records;

/// Answer of TodayPrediction and TomorrowPrediction: the general text of one day.
internal sealed record Prediction
{
    public bool Status { get; init; }
    public string? SunSign { get; init; }
    public string? PredictionDate { get; init; }
    // "prediction" on the wire; a member cannot share its record's name.
    [JsonPropertyName("prediction")]
    public string? Text { get; init; }
}
