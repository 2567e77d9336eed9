namespace Orrery.App.Service.Records;

/// Answer of the place details request.
internal sealed record PlaceIdSearchResponse
{
    public PlaceResult? Result { get; init; }
}
