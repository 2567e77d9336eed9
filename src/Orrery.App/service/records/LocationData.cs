namespace Orrery.App.Service.Records;

/// A latitude and longitude in decimal degrees, north and east positive; (0, 0) is no place chosen.
internal sealed record LocationData
{
    public float Lat { get; init; }
    public float Lng { get; init; }
}
