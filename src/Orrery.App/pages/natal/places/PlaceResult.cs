namespace Orrery.App.Pages.Natal;

/// The details' result: holds the place's geometry.
public sealed class PlaceResult
{
    public GeometryData? geometry { get; set; }
}
