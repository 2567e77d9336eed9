namespace Orrery.App.Service.Records;

/// Answer of NumerologicalNumbers: the five core numbers and the challenge numbers.
internal sealed record NumerologicalNumbers
{
    public int LifepathNumber { get; init; }
    public int PersonalityNumber { get; init; }
    public int ExpressionNumber { get; init; }
    public int SoulUrgeNumber { get; init; }
    public int SubconsciousSelfNumber { get; init; }
    public List<int>? ChallengeNumbers { get; init; }
    /// The Latin spelling the numbers were counted from, sent only for a name in another script.
    public string? LatinName { get; init; }
}
