/*
 * Pairs the suggestions with a status word; an empty list goes with ZERO_RESULTS.
 */
using System.Text.Json.Serialization;

namespace Orrery.Atlas.Answers;

internal sealed record AutocompleteAnswer(
    [property: JsonPropertyName("predictions")] IReadOnlyList<Prediction> Predictions,
    [property: JsonPropertyName("status")] string Status);
