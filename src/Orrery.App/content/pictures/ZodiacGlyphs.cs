namespace Orrery.App.Content.Pictures;

/// The font's symbols for the twelve signs (sign id order) and the twelve planets (planet id order).
internal static class ZodiacGlyphs
{
    public static readonly string[] Signs =
    [
        "\u2648", "\u2649", "\u264A", "\u264B", "\u264C", "\u264D",
        "\u264E", "\u264F", "\u2650", "\u2651", "\u2652", "\u2653",
    ];

    // Sun, Moon, Mars, Mercury, Jupiter, Venus, Saturn, Uranus, Neptune, Pluto, Node, Chiron.
    public static readonly string[] Planets =
    [
        "\u2609", "\u263D", "\u2642", "\u263F", "\u2643", "\u2640",
        "\u2644", "\u2645", "\u2646", "\u2647", "\u260A", "\u26B7",
    ];
}
