namespace Orrery.App.Service.Records;

/// One planet or point of a chart; degrees are ecliptic longitude, norm_degree within the sign.
internal sealed record WesternHoroscopePlanetDetails
{
    public string? Name { get; init; }
    public float FullDegree { get; init; }
    public float NormDegree { get; init; }
    public float Speed { get; init; }
    public bool IsRetro { get; init; }
    public int SignId { get; init; }
    public string? Sign { get; init; }
    public int House { get; init; }
}
