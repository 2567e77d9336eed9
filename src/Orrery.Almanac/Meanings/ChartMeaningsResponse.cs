using System.Text.Json.Serialization;
using Orrery.Almanac.Meanings.Glance;

namespace Orrery.Almanac.Meanings;

/// <summary>Every meaning the natal page may open for one chart: each point in its sign and house, each
/// house's matters and ruler, each major aspect among the fourteen points, and the chart at a glance. When the body
/// asks "with_options", also what the chart options add: Lilith, when the chart shows her, and each kind of minor
/// aspect, when the chart takes them; without it the answer is as it has always been.</summary>
internal sealed record ChartMeaningsResponse(
    IReadOnlyList<PointMeaning> Points,
    IReadOnlyList<HouseMeaning> Houses,
    IReadOnlyList<AspectMeaning> Aspects,
    ChartGlanceAnswer Glance)
{
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public LilithMeaning? Lilith { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<AspectKindMeaning>? MinorAspects { get; init; }
}

/// <summary>The Black Moon Lilith: what she is in any chart, and what she does in this chart's sign and house.</summary>
internal sealed record LilithMeaning(string Sign, int House, string Text, string SignText, string HouseText);

/// <summary>What a kind of minor aspect does between any two points ("Quincunx", "SemiSextile", …).</summary>
internal sealed record AspectKindMeaning(string Type, string Text);

/// <summary>A point (named as the chart answer names it, "Node" for the true node) in its sign and house;
/// the angles have no house text.</summary>
internal sealed record PointMeaning(string Name, string Sign, int House, string SignText,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? HouseText);

/// <summary>A house: the sign on its cusp, the matters it holds, and the ruler of the cusp's sign with its place.</summary>
internal sealed record HouseMeaning(int House, string Sign, string Matters, string Ruler, string RulerSign, int RulerHouse);

/// <summary>A major aspect, the earlier point of the reading order first; nature is conjunction, soft or hard.</summary>
internal sealed record AspectMeaning(string First, string Second, string Type, string Nature, double Orb, string Text);
