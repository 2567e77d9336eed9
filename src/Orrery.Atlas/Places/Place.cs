namespace Orrery.Atlas.Places;

/// <summary>One gazetteer place (its alternate names live only in the search index). Coordinates are WGS84 decimal degrees, north and east positive.</summary>
/// <param name="RegionCode">The code people write after the name for its region ("TX", "ON", "NSW"), or empty.</param>
/// <param name="IsCitySection">A district or borough of a city rather than a city of its own.</param>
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
    int Population,
    string RegionCode = "",
    bool IsCitySection = false)
{
    /// <summary>"Name, Region, Country", the region left out where the gazetteer has none.</summary>
    public string Description => Region.Length == 0 ? $"{Name}, {Country}" : $"{Name}, {Region}, {Country}";
}
