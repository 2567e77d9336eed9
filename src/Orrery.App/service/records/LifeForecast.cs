namespace Orrery.App.Service.Records;

/// One entry of the life forecast.
internal sealed class LifeForecast
{
    public string? planet_position { get; set; }
    public string? date { get; set; }
    public string? forecast { get; set; }
}
