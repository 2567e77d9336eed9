namespace Orrery.App.Service.Records;

/// Answer of the place autocomplete: the suggestions in the service's order.
internal sealed record PlacesAPIResponse
{
    public List<PlacesDetail>? Predictions { get; init; }
}
