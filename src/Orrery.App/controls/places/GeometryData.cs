namespace Orrery.App.Controls.Places;

/// A place's geometry: holds its location.
internal sealed class GeometryData
{
    public LocationData? location { get; set; }
}
