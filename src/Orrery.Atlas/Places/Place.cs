namespace Orrery.Atlas.Places;

/// <summary>One gazetteer place (its alternate names live only in the search index). Coordinates are WGS84 decimal degrees, north and east positive.</summary>
internal sealed record Place(
    int Id,
    string Name,
    string AsciiName,
    string Region,
    string CountryCode,
    string Country,
    double Latitude,
    double Longitude,
    string TimeZone,
    int Population)
{
    /// <summary>"Name, Region, Country", the region left out where the gazetteer has none.</summary>
    public string Description => Region.Length == 0 ? $"{Name}, {Country}" : $"{Name}, {Region}, {Country}";
}
