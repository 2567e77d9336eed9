/*
 * Shapes the result member of a details answer; place_id is text here, although the gazetteer
 * looks places up by int.
 */
using System.Text.Json.Serialization;

namespace Orrery.Atlas.Answers;

internal sealed record PlaceResult(
    [property: JsonPropertyName("formatted_address")] string FormattedAddress,
    [property: JsonPropertyName("geometry")] Geometry Geometry,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("place_id")] string PlaceId);
