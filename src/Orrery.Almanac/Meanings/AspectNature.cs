using Orrery.Ephemeris.Aspects;

namespace Orrery.Almanac.Meanings;

/// <summary>How an aspect is read: the points fused, flowing (trine, sextile) or straining (square, opposition).</summary>
internal enum AspectNature
{
    Conjunction,
    Soft,
    Hard,
}

internal static class AspectNatures
{
    public static AspectNature? Of(AspectKind kind) => kind switch
    {
        AspectKind.Conjunction => AspectNature.Conjunction,
        AspectKind.Trine or AspectKind.Sextile => AspectNature.Soft,
        AspectKind.Square or AspectKind.Opposition => AspectNature.Hard,
        _ => null,
    };

    /// <summary>The minor aspects, which the chart takes when its options ask; their texts are written per kind.</summary>
    public static readonly AspectKind[] Minor = [AspectKind.Quincunx, AspectKind.SemiSextile, AspectKind.SemiSquare, AspectKind.Sesquiquadrate];

    /// <summary>The member a pair's text is stored under: "conjunction", "soft", "hard".</summary>
    public static string Key(this AspectNature nature) => nature.ToString().ToLowerInvariant();
}
