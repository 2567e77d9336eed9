namespace Orrery.Almanac.Horoscope;

/// <summary>The fragments of the day's general text.</summary>
internal sealed class GeneralTexts
{
    /// <summary>The Moon's place and phase: {day}, {phase}, {degree}, {sign}, {ordinal}, {topic}.</summary>
    public required string[] Moon { get; init; }
    /// <summary>By the Moon's solar house: whole sentences.</summary>
    public required string[][] MoonHouse { get; init; }
    /// <summary>Frames around a Sun clause, and the clauses by the Sun's solar house.</summary>
    public required string[] Sun { get; init; }
    public required string[][] SunHouse { get; init; }
    /// <summary>Aspect → sentences with {first}/{second} slots and {verb}.</summary>
    public required Dictionary<string, string[]> Aspect { get; init; }
    public required string[] Ingress { get; init; }
    public required string[] Quiet { get; init; }
    /// <summary>Frames with {list} (every retrograde planet and its house) and a {clause} about one of them.</summary>
    public required string[] Retrograde { get; init; }
    public required Dictionary<string, string[]> RetrogradeClause { get; init; }
    public required string[] Direct { get; init; }
}
