/*
 * Gives the wheel's drawing code its fixed colours: named ones read directly, sign colours picked
 * from two parallel element arrays, and line colours chosen by aspect kind.
 */
using SkiaSharp;

namespace Orrery.Almanac.Charts;

/// <summary>Colours of the wheel: the four elements for the signs, one colour per aspect kind.</summary>
internal static class WheelPalette
{
    /// <summary>
    /// Fills the inner house disc and the pills behind the axis names as well as the centre of the
    /// background gradient, so a change shows in all three.
    /// </summary>
    public static readonly SKColor Paper = new(0xFB, 0xF7, 0xEE);
    public static readonly SKColor PaperEdge = new(0xEF, 0xE6, 0xD2);
    public static readonly SKColor Ink = new(0x2B, 0x2E, 0x4A);
    public static readonly SKColor SoftInk = new(0x6B, 0x6E, 0x88);
    public static readonly SKColor Bronze = new(0x9F, 0x71, 0x46);
    public static readonly SKColor Navy = new(0x16, 0x20, 0x44);
    public static readonly SKColor Retrograde = new(0xB0, 0x32, 0x2A);

    // Fire, earth, air, water: the sign at index i has element i % 4.
    private static readonly SKColor[] ElementInk =
    {
        new(0xC0, 0x39, 0x2B), new(0x3E, 0x7C, 0x3A), new(0xB7, 0x8A, 0x12), new(0x25, 0x5F, 0xA8),
    };

    /// <summary>
    /// Must keep the element order of ElementInk, since both are indexed by the same remainder.
    /// </summary>
    private static readonly SKColor[] ElementTint =
    {
        new(0xF8, 0xDF, 0xD8), new(0xDF, 0xEE, 0xD8), new(0xF6, 0xEB, 0xC8), new(0xD9, 0xE6, 0xF6),
    };

    /// <summary>
    /// Sign 5 gives 5 % 4 = 1, the earth colour; a negative index would throw.
    /// </summary>
    public static SKColor SignInk(int signIndex) => ElementInk[signIndex % 4];

    public static SKColor SignTint(int signIndex) => ElementTint[signIndex % 4];

    /// <summary>
    /// Sextile takes the last arm, as does any kind not listed, so a newly added kind comes out
    /// green rather than throwing.
    /// </summary>
    public static SKColor Aspect(WheelAspectKind kind) => kind switch
    {
        WheelAspectKind.Conjunction => new SKColor(0xB0, 0x8A, 0x2E),
        WheelAspectKind.Opposition => new SKColor(0xC8, 0x3C, 0x3C),
        WheelAspectKind.Square => new SKColor(0xD9, 0x5B, 0x3A),
        WheelAspectKind.Trine => new SKColor(0x2F, 0x6F, 0xC0),
        WheelAspectKind.Minor => new SKColor(0x8A, 0x7A, 0xA8),
        _ => new SKColor(0x3E, 0x9E, 0x6A),
    };
}
