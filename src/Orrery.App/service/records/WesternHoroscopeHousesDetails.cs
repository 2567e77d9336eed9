namespace Orrery.App.Service.Records;

/// One house cusp of a chart.
internal sealed record WesternHoroscopeHousesDetails
{
    public int House { get; init; }
    public string? Sign { get; init; }
    public float Degree { get; init; }
}
