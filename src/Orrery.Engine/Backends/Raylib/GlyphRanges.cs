namespace Orrery.Engine.Backends.Raylib;

/// <summary>The code points every font atlas starts with: ASCII and Latin-1, the dashes, quotes, bullet, ellipsis and
/// primes of running text, the sun, node, moon, planet and zodiac symbols (with Chiron), and the replacement mark.
/// Anything else (Latin Extended-A, the rest of the punctuation block) joins its atlas by block when text first needs it,
/// so an atlas holds about half the glyphs, and half the texture, it would with whole blocks up front.</summary>
internal static class GlyphRanges
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), (0x00A0, 0x00FF), (0x2013, 0x2014), (0x2018, 0x2019), (0x201C, 0x201D), (0x2022, 0x2022),
        (0x2026, 0x2026), (0x2032, 0x2033), (0x2609, 0x260A), (0x263D, 0x2653), (0x26B7, 0x26B7), (0xFFFD, 0xFFFD),
    ];

    /// <summary>All code points, in increasing order.</summary>
    public static readonly int[] Codepoints = Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();
}
