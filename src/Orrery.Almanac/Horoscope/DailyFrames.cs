namespace Orrery.Almanac.Horoscope;

/// <summary>Frames shared by the six areas, each with a {clause}.</summary>
internal sealed class DailyFrames
{
    public required string[] Moon { get; init; }
    public required string[] Planet { get; init; }
    public required string[] Retrograde { get; init; }
}
