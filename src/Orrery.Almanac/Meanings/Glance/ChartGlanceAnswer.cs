using System.Text.Json.Serialization;

namespace Orrery.Almanac.Meanings.Glance;

/// The chart at a glance: the weights of the elements and modes (by the rule in <see cref="Weights"/>),
/// the planets in each half of the chart, the chart ruler and the strongest planet (by <see cref="StrongestRule"/>),
/// and the aspect patterns, each with its text. A chart without houses (a composite whose birth times are not both
/// known) has neither halves nor a ruler, and leaves those members out.
internal sealed record ChartGlanceAnswer(
    string Weights,
    IReadOnlyList<GlanceWeight> Elements,
    IReadOnlyList<GlanceWeight> Modalities,
    string ElementText,
    string ModalityText,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] GlanceHalves? Hemispheres,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Ruler,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? RulerSign,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? RulerHouse,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? RulerText,
    string Strongest,
    string StrongestRule,
    string StrongestText,
    IReadOnlyList<GlancePattern> Patterns);

/// An element or mode with its points; the leading one is marked.
internal sealed record GlanceWeight(string Name, int Points, bool IsLeading);

/// How many of the ten planets stand above and below the horizon, east and west of the meridian, and what that says.
internal sealed record GlanceHalves(int Above, int Below, int East, int West, string Text);

/// A pattern found, its points (the apex last for a T-square and a yod), and its text.
internal sealed record GlancePattern(string Kind, IReadOnlyList<string> Points, string Text);
