/*
 * Pairs the challenge numbers with their paragraphs, one inner list per number, in order.
 */
using System.Text.Json.Serialization;

namespace Orrery.Almanac.Numerology;

internal sealed record NumerologyChallengeNumberReport(
    [property: JsonPropertyName("challenge_numbers")] IReadOnlyList<int> ChallengeNumbers,
    [property: JsonPropertyName("report")] IReadOnlyList<IReadOnlyList<string>> Report);
