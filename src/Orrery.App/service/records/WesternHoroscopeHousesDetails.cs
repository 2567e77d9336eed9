namespace Orrery.App.Service.Records;

/// One house cusp of a chart.
internal sealed class WesternHoroscopeHousesDetails
{
    public int house { get; set; }
    public string? sign { get; set; }
    public float degree { get; set; }
}
