namespace Orrery.App.Service.Records;

/// Answer of CompositeChart: the relationship's own chart from the midpoints of two charts, with what each placement
/// says of the couple, and its chart at a glance; no angles or houses when a birth time is unknown.
internal sealed class CompositeChartResponse
{
    public List<CompositePoint>? planets { get; set; }
    public List<CompositeHouse>? houses { get; set; }
    public List<CompositeAspect>? aspects { get; set; }
    public bool houses_known { get; set; }
    public string? method { get; set; }
    public ChartGlance? glance { get; set; }
}

/// One point: ecliptic longitude, degrees within its sign, the sign, the house (0 without houses or for an angle).
internal sealed class CompositePoint
{
    public string? name { get; set; }
    public float full_degree { get; set; }
    public float norm_degree { get; set; }
    public string? sign { get; set; }
    public int house { get; set; }
    public string? sign_meaning { get; set; }
    public string? house_meaning { get; set; }
}

/// One house cusp.
internal sealed class CompositeHouse
{
    public int house { get; set; }
    public string? sign { get; set; }
    public float degree { get; set; }
}

/// One aspect among the composite's points.
internal sealed class CompositeAspect
{
    public string? first_point { get; set; }
    public string? second_point { get; set; }
    public string? type { get; set; }
    public float orb { get; set; }
}
