namespace Orrery.App.Service.Records;

/// A place's geometry: holds its location.
internal sealed record GeometryData
{
    public LocationData? Location { get; init; }
}
