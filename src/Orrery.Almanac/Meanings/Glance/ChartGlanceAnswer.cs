namespace Orrery.Almanac.Meanings.Glance;

/// The chart at a glance: the weights of the elements and modes (by the rule in <see cref="Weights"/>),
/// the planets in each half of the chart, the chart ruler and the strongest planet (by <see cref="StrongestRule"/>),
/// and the aspect patterns, each with its text.
internal sealed record ChartGlanceAnswer(
    string Weights,
    IReadOnlyList<GlanceWeight> Elements,
    IReadOnlyList<GlanceWeight> Modalities,
    string ElementText,
    string ModalityText,
    GlanceHalves Hemispheres,
    string Ruler,
    string RulerSign,
    int RulerHouse,
    string RulerText,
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
