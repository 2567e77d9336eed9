namespace Orrery.App.Service.Records;

/// One planet or point of a chart; degrees are ecliptic longitude, norm_degree within the sign.
internal sealed class WesternHoroscopePlanetDetails
{
    public string? name { get; set; }
    public float full_degree { get; set; }
    public float norm_degree { get; set; }
    public float speed { get; set; }
    public bool is_retro { get; set; }
    public int sign_id { get; set; }
    public string? sign { get; set; }
    public int house { get; set; }
}
