namespace Orrery.App.Controls.Places;

/// The details' result: holds the place's geometry.
internal sealed class PlaceResult
{
    public GeometryData? geometry { get; set; }
}
