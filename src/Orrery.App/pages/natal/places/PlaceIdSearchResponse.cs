namespace Orrery.App.Pages.Natal;

/// Answer of the place details request.
public sealed class PlaceIdSearchResponse
{
    public PlaceResult? result { get; set; }
}
