namespace Orrery.App.Pages.Natal;

/// A place's geometry: holds its location.
public sealed class GeometryData
{
    public LocationData? location { get; set; }
}
