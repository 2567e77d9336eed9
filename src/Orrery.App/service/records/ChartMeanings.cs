namespace Orrery.App.Service;

/// Answer of ChartMeanings (an operation of the embedded service): every meaning the chart page may open.
public sealed class ChartMeaningsResponse
{
    public List<PointMeaning>? points { get; set; }
    public List<HouseMeaning>? houses { get; set; }
    public List<AspectMeaning>? aspects { get; set; }
}

/// A point in its sign and house; the angles carry no house text.
public sealed class PointMeaning
{
    public string? name { get; set; }
    public string? sign { get; set; }
    public int house { get; set; }
    public string? sign_text { get; set; }
    public string? house_text { get; set; }
}

/// A house: its cusp's sign, its matters, and the ruler of that sign with the ruler's sign and house.
public sealed class HouseMeaning
{
    public int house { get; set; }
    public string? sign { get; set; }
    public string? matters { get; set; }
    public string? ruler { get; set; }
    public string? ruler_sign { get; set; }
    public int ruler_house { get; set; }
}

/// A major aspect between two points and what they do together in it.
public sealed class AspectMeaning
{
    public string? first { get; set; }
    public string? second { get; set; }
    public string? type { get; set; }
    public string? nature { get; set; }
    public float orb { get; set; }
    public string? text { get; set; }
}
