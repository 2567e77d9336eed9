namespace Orrery.App.Controls.Places;

/// Answer of the place details request.
internal sealed class PlaceIdSearchResponse
{
    public PlaceResult? result { get; set; }
}
