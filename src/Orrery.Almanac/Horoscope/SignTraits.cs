namespace Orrery.Almanac.Horoscope;

/// <summary>A sign's own words for the advice that closes each area: what it can lean on and what to watch.</summary>
internal sealed class SignTraits
{
    public required string[] Strengths { get; init; }
    public required string[] Cautions { get; init; }
}
