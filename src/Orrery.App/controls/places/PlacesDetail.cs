namespace Orrery.App.Controls.Places;

/// One suggestion: the text shown ("City, Region, Country") and the id its details are asked by.
internal sealed class PlacesDetail
{
    public string? description { get; set; }
    public string? place_id { get; set; }
}
