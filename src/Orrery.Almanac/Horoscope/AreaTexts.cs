namespace Orrery.Almanac.Horoscope;

/// <summary>One area's fragments. Clauses are whole clauses that the shared frames wrap ("With the Moon in
/// your fifth house, {clause}."); pools keyed by house hold the variants the day rotates through.</summary>
internal sealed class AreaTexts
{
    /// <summary>By the Moon's solar house: what its passage means for the area.</summary>
    public required string[][] Lead { get; init; }
    /// <summary>By the solar house of the area's own planet (none for emotions, whose planet is the Moon).</summary>
    public string[][] Planet { get; init; } = [];
    /// <summary>Emotions only: by the Moon's phase, eight pools, and the frames that set them beside the Sun.</summary>
    public string[][] Phases { get; init; } = [];
    public string[] PhaseFrames { get; init; } = [];
    /// <summary>Clauses for one of the area's planets moving backwards.</summary>
    public required string[] Retrograde { get; init; }
    /// <summary>"soft", "hard", "conjunction" → whole sentences about an exact aspect, with {first}/{second} slots.</summary>
    public required Dictionary<string, string[]> Aspect { get; init; }
    /// <summary>Planet → notes for when it stands in one of the area's own houses.</summary>
    public Dictionary<string, string[]> Emphasis { get; init; } = [];
    /// <summary>Sentences for a day with no aspect to speak of, with the Moon's slots.</summary>
    public required string[] Quiet { get; init; }
    /// <summary>Closing advice in the sign's own terms, each with {strength} or {caution}.</summary>
    public required string[] Advice { get; init; }
}
