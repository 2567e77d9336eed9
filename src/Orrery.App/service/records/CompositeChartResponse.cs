namespace Orrery.App.Service.Records;

/// Answer of CompositeChart: the relationship's own chart from the midpoints of two charts, with what each placement
/// says of the couple, and its chart at a glance; no angles or houses when a birth time is unknown.
internal sealed record CompositeChartResponse
{
    public List<CompositePoint>? Planets { get; init; }
    public List<CompositeHouse>? Houses { get; init; }
    public List<CompositeAspect>? Aspects { get; init; }
    public bool HousesKnown { get; init; }
    public string? Method { get; init; }
    public ChartGlance? Glance { get; init; }
}

/// One point: ecliptic longitude, degrees within its sign, the sign, the house (0 without houses or for an angle).
internal sealed record CompositePoint
{
    public string? Name { get; init; }
    public float FullDegree { get; init; }
    public float NormDegree { get; init; }
    public string? Sign { get; init; }
    public int House { get; init; }
    public string? SignMeaning { get; init; }
    public string? HouseMeaning { get; init; }
}

/// One house cusp.
internal sealed record CompositeHouse
{
    public int House { get; init; }
    public string? Sign { get; init; }
    public float Degree { get; init; }
}

/// One aspect among the composite's points.
internal sealed record CompositeAspect
{
    public string? FirstPoint { get; init; }
    public string? SecondPoint { get; init; }
    public string? Type { get; init; }
    public float Orb { get; init; }
}
