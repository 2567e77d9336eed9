namespace Orrery.App.Service.Records;

/// Answer of ChartMeanings (an operation of the embedded service): every meaning the chart page may open.
internal sealed class ChartMeaningsResponse
{
    public List<PointMeaning>? points { get; set; }
    public List<HouseMeaning>? houses { get; set; }
    public List<AspectMeaning>? aspects { get; set; }
    public ChartGlance? glance { get; set; }
    /// Asked for with_options, when the chart shows Lilith.
    public LilithMeaning? lilith { get; set; }
    /// Asked for with_options, when the chart takes the minor aspects: what each kind does.
    public List<AspectKindMeaning>? minor_aspects { get; set; }
}

/// The Black Moon Lilith: what she is in any chart, and what she does in the chart's sign.
internal sealed class LilithMeaning
{
    public string? sign { get; set; }
    public int house { get; set; }
    public string? text { get; set; }
    public string? sign_text { get; set; }
}

/// What a kind of minor aspect ("Quincunx", "SemiSextile", …) does between any two points.
internal sealed class AspectKindMeaning
{
    public string? type { get; set; }
    public string? text { get; set; }
}

/// A point in its sign and house; the angles carry no house text.
internal sealed class PointMeaning
{
    public string? name { get; set; }
    public string? sign { get; set; }
    public int house { get; set; }
    public string? sign_text { get; set; }
    public string? house_text { get; set; }
}

/// A house: its cusp's sign, its matters, and the ruler of that sign with the ruler's sign and house.
internal sealed class HouseMeaning
{
    public int house { get; set; }
    public string? sign { get; set; }
    public string? matters { get; set; }
    public string? ruler { get; set; }
    public string? ruler_sign { get; set; }
    public int ruler_house { get; set; }
}

/// A major aspect between two points and what they do together in it.
internal sealed class AspectMeaning
{
    public string? first { get; set; }
    public string? second { get; set; }
    public string? type { get; set; }
    public string? nature { get; set; }
    public float orb { get; set; }
    public string? text { get; set; }
}

/// The chart at a glance: element and mode weights (by the rule in weights), the halves, the chart ruler,
/// the strongest planet (by strongest_rule) and the aspect patterns, each with its text.
internal sealed class ChartGlance
{
    public string? weights { get; set; }
    public List<GlanceWeight>? elements { get; set; }
    public List<GlanceWeight>? modalities { get; set; }
    public string? element_text { get; set; }
    public string? modality_text { get; set; }
    public GlanceHalves? hemispheres { get; set; }
    public string? ruler { get; set; }
    public string? ruler_sign { get; set; }
    public int ruler_house { get; set; }
    public string? ruler_text { get; set; }
    public string? strongest { get; set; }
    public string? strongest_rule { get; set; }
    public string? strongest_text { get; set; }
    public List<GlancePattern>? patterns { get; set; }
}

internal sealed class GlanceWeight
{
    public string? name { get; set; }
    public int points { get; set; }
    public bool is_leading { get; set; }
}

internal sealed class GlanceHalves
{
    public int above { get; set; }
    public int below { get; set; }
    public int east { get; set; }
    public int west { get; set; }
    public string? text { get; set; }
}

internal sealed class GlancePattern
{
    public string? kind { get; set; }
    public List<string>? points { get; set; }
    public string? text { get; set; }
}
