/*
 * Carries the core numbers of one NumerologyProfile without any written text; the challenge list
 * keeps that profile's order, with the main challenge third.
 */
using System.Text.Json.Serialization;

namespace Orrery.Almanac.Numerology;

internal sealed record NumerologicalNumbers(
    [property: JsonPropertyName("lifepath_number")] int LifepathNumber,
    [property: JsonPropertyName("personality_number")] int PersonalityNumber,
    [property: JsonPropertyName("expression_number")] int ExpressionNumber,
    [property: JsonPropertyName("soul_urge_number")] int SoulUrgeNumber,
    [property: JsonPropertyName("subconscious_self_number")] int SubconsciousSelfNumber,
    [property: JsonPropertyName("challenge_numbers")] IReadOnlyList<int> ChallengeNumbers);
