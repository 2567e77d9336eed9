/*
 * Holds one animal's written texts, read from animals.json, where array position must equal the
 * animal's enum value.
 */
using System.Text.Json.Serialization;

namespace Orrery.Almanac.Chinese;

internal sealed record AnimalProfile(
    string Name,
    [property: JsonPropertyName("hours_ruled")] string HoursRuled,
    string Color,
    [property: JsonPropertyName("positive_traits")] string PositiveTraits,
    [property: JsonPropertyName("negative_traits")] string NegativeTraits,
    string[] Report);
