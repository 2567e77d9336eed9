namespace Orrery.Atlas.Places;

/// <summary>The gazetteer file's places, and beside each the alternate names it may be typed as.</summary>
internal sealed record PlaceRows(List<Place> Places, List<string[]> AltNames);
