using System.Text.Json.Serialization;

namespace Orrery.Almanac.Numerology;

internal sealed record NumerologicalNumbers(
    [property: JsonPropertyName("lifepath_number")] int LifepathNumber,
    [property: JsonPropertyName("personality_number")] int PersonalityNumber,
    [property: JsonPropertyName("expression_number")] int ExpressionNumber,
    [property: JsonPropertyName("soul_urge_number")] int SoulUrgeNumber,
    [property: JsonPropertyName("subconscious_self_number")] int SubconsciousSelfNumber,
    [property: JsonPropertyName("challenge_numbers")] IReadOnlyList<int> ChallengeNumbers)
{
    /// The Latin spelling the numbers were counted from, only for a name written in Greek or Cyrillic letters.
    [JsonPropertyName("latin_name"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? LatinName { get; init; }
}
