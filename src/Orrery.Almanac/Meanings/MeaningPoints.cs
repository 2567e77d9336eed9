namespace Orrery.Almanac.Meanings;

/// <summary>The fourteen points the meanings are written for, in the order people read a chart: the ten
/// planets, the node, Chiron, then the two angles. Pairs are keyed with the earlier point first.</summary>
internal static class MeaningPoints
{
    public static readonly string[] Names =
    [
        "Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn",
        "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant", "Midheaven",
    ];

    /// <summary>The first twelve stand in a house as well as a sign; the angles only have a sign.</summary>
    public const int WithHouses = 12;

    public static int IndexOf(string name) => Array.IndexOf(Names, name);

    /// <summary>A point's name as the ephemeris spells it ("TrueNode"), in ours ("Node"); null for a point we do not read.</summary>
    public static string? FromChartPoint(string chartPointName) =>
        chartPointName == "TrueNode" ? "Node" : IndexOf(chartPointName) >= 0 ? chartPointName : null;

    /// <summary>The file a point's texts live in: "Venus" → "venus".</summary>
    public static string FileName(string name) => name.ToLowerInvariant();
}
