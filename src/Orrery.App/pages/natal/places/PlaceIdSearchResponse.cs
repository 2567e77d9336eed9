namespace Orrery.App.Pages.Natal.Places;

/// Answer of the place details request.
internal sealed class PlaceIdSearchResponse
{
    public PlaceResult? result { get; set; }
}
