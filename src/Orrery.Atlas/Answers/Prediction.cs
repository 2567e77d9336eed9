/*
 * Carries one suggestion, whose place_id a client sends back for details.
 */
using System.Text.Json.Serialization;

namespace Orrery.Atlas.Answers;

internal sealed record Prediction(
    [property: JsonPropertyName("description")] string Description,
    [property: JsonPropertyName("place_id")] string PlaceId);
