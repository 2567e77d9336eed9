namespace Orrery.App.Core;

/// How the twelve houses are divided; the astrology service's own default is Placidus.
internal enum HouseSystemChoice { Placidus, Koch, Porphyry, Regiomontanus, Campanus, Equal, WholeSign }

/// Which orbs the aspects are allowed.
internal enum OrbChoice { Standard, Tight, Wide }

/// The chart settings' words: on the wire (the members of the chart requests and answers) and on the page.
internal static class ChartWords
{
    private static readonly string[] HouseWire = ["placidus", "koch", "porphyry", "regiomontanus", "campanus", "equal", "whole_sign"];
    private static readonly string[] HouseNames = ["Placidus", "Koch", "Porphyry", "Regiomontanus", "Campanus", "Equal", "Whole Sign"];
    private static readonly string[] OrbWire = ["standard", "tight", "wide"];

    // Orbs in degrees for the Sun and Moon, as the service's orb sets allow them; planets get one or two degrees less.
    private static readonly string[] OrbDegrees =
    [
        "Conjunction, opposition 10° · trine, square 8° · sextile 6° · quincunx, sesquiquadrate 3° · semi-sextile, semi-square 2° (Sun and Moon; planets 1–2° less).",
        "Conjunction, opposition 8° · trine, square 6° · sextile 4° · quincunx, sesquiquadrate 2° · semi-sextile, semi-square 1.5° (Sun and Moon; planets 1–2° less).",
        "Conjunction, opposition 12° · trine, square 10° · sextile 7° · quincunx, sesquiquadrate 4° · semi-sextile, semi-square 3° (Sun and Moon; planets 1–2° less).",
    ];

    public static string Wire(HouseSystemChoice system) => HouseWire[(int)system];

    public static string Name(HouseSystemChoice system) => HouseNames[(int)system];

    /// The system an answer names, or null for a word this application does not know.
    public static HouseSystemChoice? HouseSystemOf(string? wire)
    {
        var index = Array.IndexOf(HouseWire, wire?.Trim().ToLowerInvariant());
        return index < 0 ? null : (HouseSystemChoice)index;
    }

    public static string Wire(OrbChoice orbs) => OrbWire[(int)orbs];

    public static OrbChoice? OrbsOf(string? wire)
    {
        var index = Array.IndexOf(OrbWire, wire);
        return index < 0 ? null : (OrbChoice)index;
    }

    /// The set's orbs in degrees per aspect, as the settings page states them.
    public static string Degrees(OrbChoice orbs) => OrbDegrees[(int)orbs];

    public static string Switch(bool isOn) => isOn ? "true" : "false";
}
