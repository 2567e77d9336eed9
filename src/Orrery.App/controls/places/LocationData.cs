namespace Orrery.App.Controls.Places;

/// A latitude and longitude in decimal degrees, north and east positive.
internal sealed class LocationData
{
    public float lat { get; set; }
    public float lng { get; set; }
}
