namespace Orrery.Engine.Backends.Raylib;

/// <summary>The code points every font atlas holds: Latin-1, Latin Extended-A, general punctuation and
/// the sun, node, moon, planet and zodiac symbols (with Chiron), and the replacement mark.</summary>
internal static class GlyphRanges
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), (0x00A0, 0x00FF), (0x0100, 0x017F), (0x2000, 0x206F),
        (0x2609, 0x260A), (0x263D, 0x2653), (0x26B7, 0x26B7), (0xFFFD, 0xFFFD),
    ];

    /// <summary>All code points, in increasing order.</summary>
    public static readonly int[] Codepoints = Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();
}
