using System.Text.Json.Serialization;

namespace Orrery.Almanac.Numerology;

/// One answer shape for the five single-number reports: the number the answer is about is
/// filled, the other four stay 0, as the application's record expects.
internal sealed record NumerologyNumberReport
{
    [JsonPropertyName("lifepath_number")] public int LifepathNumber { get; init; }
    [JsonPropertyName("personality_number")] public int PersonalityNumber { get; init; }
    [JsonPropertyName("expression_number")] public int ExpressionNumber { get; init; }
    [JsonPropertyName("soul_urge_number")] public int SoulUrgeNumber { get; init; }
    [JsonPropertyName("subconscious_self_number")] public int SubconsciousSelfNumber { get; init; }
    [JsonPropertyName("report")] public IReadOnlyList<string> Report { get; init; } = [];
    /// The Latin spelling a name number was counted from, only for a name written in Greek or Cyrillic letters.
    [JsonPropertyName("latin_name"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? LatinName { get; init; }

    public static NumerologyNumberReport For(NumberKind kind, int number, IReadOnlyList<string> report) => kind switch
    {
        NumberKind.LifePath => new() { LifepathNumber = number, Report = report },
        NumberKind.Personality => new() { PersonalityNumber = number, Report = report },
        NumberKind.Expression => new() { ExpressionNumber = number, Report = report },
        NumberKind.SoulUrge => new() { SoulUrgeNumber = number, Report = report },
        _ => new() { SubconsciousSelfNumber = number, Report = report },
    };
}
