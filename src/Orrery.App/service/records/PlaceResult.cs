namespace Orrery.App.Service.Records;

/// The details' result: holds the place's geometry.
internal sealed record PlaceResult
{
    public GeometryData? Geometry { get; init; }
}
