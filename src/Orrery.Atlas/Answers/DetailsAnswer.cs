using System.Text.Json.Serialization;

namespace Orrery.Atlas.Answers;

/// <summary>Place details; <see cref="Result"/> is left out of the JSON when the place is unknown.</summary>
internal sealed record DetailsAnswer(
    [property: JsonPropertyName("result")] PlaceResult? Result,
    [property: JsonPropertyName("status")] string Status);
