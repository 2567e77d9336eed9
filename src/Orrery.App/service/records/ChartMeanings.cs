namespace Orrery.App.Service.Records;

/// Answer of ChartMeanings (an operation of the embedded service): every meaning the chart page may open.
internal sealed record ChartMeaningsResponse
{
    public List<PointMeaning>? Points { get; init; }
    public List<HouseMeaning>? Houses { get; init; }
    public List<AspectMeaning>? Aspects { get; init; }
    public ChartGlance? Glance { get; init; }
    /// Asked for with_options, when the chart shows Lilith.
    public LilithMeaning? Lilith { get; init; }
    /// Asked for with_options, when the chart takes the minor aspects: what each kind does.
    public List<AspectKindMeaning>? MinorAspects { get; init; }
}

/// The Black Moon Lilith: what she is in any chart, and what she does in the chart's sign and house.
internal sealed record LilithMeaning
{
    public string? Sign { get; init; }
    public int House { get; init; }
    public string? Text { get; init; }
    public string? SignText { get; init; }
    public string? HouseText { get; init; }
}

/// What a kind of minor aspect ("Quincunx", "SemiSextile", …) does between any two points.
internal sealed record AspectKindMeaning
{
    public string? Type { get; init; }
    public string? Text { get; init; }
}

/// A point in its sign and house; the angles carry no house text.
internal sealed record PointMeaning
{
    public string? Name { get; init; }
    public string? Sign { get; init; }
    public int House { get; init; }
    public string? SignText { get; init; }
    public string? HouseText { get; init; }
}

/// A house: its cusp's sign, its matters, and the ruler of that sign with the ruler's sign and house.
internal sealed record HouseMeaning
{
    public int House { get; init; }
    public string? Sign { get; init; }
    public string? Matters { get; init; }
    public string? Ruler { get; init; }
    public string? RulerSign { get; init; }
    public int RulerHouse { get; init; }
}

/// A major aspect between two points and what they do together in it.
internal sealed record AspectMeaning
{
    public string? First { get; init; }
    public string? Second { get; init; }
    public string? Type { get; init; }
    public string? Nature { get; init; }
    public float Orb { get; init; }
    public string? Text { get; init; }
}

/// The chart at a glance: element and mode weights (by the rule in weights), the halves, the chart ruler,
/// the strongest planet (by strongest_rule) and the aspect patterns, each with its text.
internal sealed record ChartGlance
{
    public string? Weights { get; init; }
    public List<GlanceWeight>? Elements { get; init; }
    public List<GlanceWeight>? Modalities { get; init; }
    public string? ElementText { get; init; }
    public string? ModalityText { get; init; }
    public GlanceHalves? Hemispheres { get; init; }
    public string? Ruler { get; init; }
    public string? RulerSign { get; init; }
    public int RulerHouse { get; init; }
    public string? RulerText { get; init; }
    public string? Strongest { get; init; }
    public string? StrongestRule { get; init; }
    public string? StrongestText { get; init; }
    public List<GlancePattern>? Patterns { get; init; }
}

internal sealed record GlanceWeight
{
    public string? Name { get; init; }
    public int Points { get; init; }
    public bool IsLeading { get; init; }
}

internal sealed record GlanceHalves
{
    public int Above { get; init; }
    public int Below { get; init; }
    public int East { get; init; }
    public int West { get; init; }
    public string? Text { get; init; }
}

internal sealed record GlancePattern
{
    public string? Kind { get; init; }
    public List<string>? Points { get; init; }
    public string? Text { get; init; }
}
