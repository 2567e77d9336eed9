namespace Orrery.App.Controls.Places;

/// Answer of the place autocomplete: the suggestions in the service's order.
internal sealed class PlacesAPIResponse
{
    public List<PlacesDetail>? predictions { get; set; }
}
