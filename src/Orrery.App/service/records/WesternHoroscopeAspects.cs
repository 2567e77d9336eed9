namespace Orrery.App.Service.Records;

/// One aspect between two planets of a chart; orb and diff in degrees.
internal sealed class WesternHoroscopeAspects
{
    public string? aspecting_planet { get; set; }
    public string? aspected_planet { get; set; }
    public int aspecting_planet_id { get; set; }
    public int aspected_planet_id { get; set; }
    public string? type { get; set; }
    public float orb { get; set; }
    public float diff { get; set; }
}
