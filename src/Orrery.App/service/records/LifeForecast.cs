namespace Orrery.App.Service.Records;

/// One entry of the life forecast.
internal sealed record LifeForecast
{
    public string? PlanetPosition { get; init; }
    public string? Date { get; init; }
    public string? Forecast { get; init; }
}
