namespace Orrery.App.Service.Records;

/// One suggestion: the text shown ("City, Region, Country") and the id its details are asked by.
internal sealed record PlacesDetail
{
    public string? Description { get; init; }
    public string? PlaceId { get; init; }
}
