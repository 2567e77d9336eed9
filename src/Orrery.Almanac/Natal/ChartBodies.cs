using Orrery.Ephemeris.Bodies;

namespace Orrery.Almanac.Natal;

/// <summary>The bodies of a chart in the clients' planet-id order (Mars before Mercury, Jupiter before
/// Venus), the lunar node being the true one; the ascendant follows as id 12, and the mean Black Moon Lilith, when a
/// chart shows it, as id 13.</summary>
internal static class ChartBodies
{
    public const int AscendantId = 12;
    public const int LilithId = 13;

    public static readonly Body[] InIdOrder =
    [
        Body.Sun, Body.Moon, Body.Mars, Body.Mercury, Body.Jupiter, Body.Venus,
        Body.Saturn, Body.Uranus, Body.Neptune, Body.Pluto, Body.TrueNode, Body.Chiron,
    ];

    /// <summary>The names clients look the ids up by, in id order.</summary>
    public static readonly string[] Names =
    [
        "Sun", "Moon", "Mars", "Mercury", "Jupiter", "Venus",
        "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant", "Lilith",
    ];

    // Astronomical symbols, drawn from DejaVu Sans; the ascendant (id 12) is the wheel's axis and has none.
    private static readonly string[] Glyphs =
    [
        "\u2609", "\u263D", "\u2642", "\u263F", "\u2643", "\u2640",
        "\u2644", "\u2645", "\u2646", "\u2647", "\u260A", "\u26B7", "", "\u26B8",
    ];

    public static string GlyphOf(int id) => Glyphs[id];

    public static int IdOf(Body body) => Array.IndexOf(InIdOrder, body);
}
