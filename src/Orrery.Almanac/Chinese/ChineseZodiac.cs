/*
 * Shapes the JSON answer describing the Chinese year of a birth date.
 */
using System.Text.Json.Serialization;

namespace Orrery.Almanac.Chinese;

/// <summary>
/// Both compatibility fields are comma-joined animal names, the worst listing the clash before the
/// harm; Report ends with the birth element's paragraph, after the animal's own.
/// </summary>
internal sealed record ChineseZodiac(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("force")] string Force,
    [property: JsonPropertyName("element")] string Element,
    [property: JsonPropertyName("hours_ruled")] string HoursRuled,
    [property: JsonPropertyName("best_compatibility")] string BestCompatibility,
    [property: JsonPropertyName("worst_compatibility")] string WorstCompatibility,
    [property: JsonPropertyName("color")] string Color,
    [property: JsonPropertyName("positive_traits")] string PositiveTraits,
    [property: JsonPropertyName("negative_traits")] string NegativeTraits,
    [property: JsonPropertyName("report")] IReadOnlyList<string> Report);
