/*
 * Wraps the coordinates so that the JSON nests them as geometry.location.
 */
using System.Text.Json.Serialization;

namespace Orrery.Atlas.Answers;

internal sealed record Geometry([property: JsonPropertyName("location")] Location Location);
