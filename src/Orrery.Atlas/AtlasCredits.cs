namespace Orrery.Atlas;

/// <summary>The credit the gazetteer's licence (CC BY 4.0) asks to be shown wherever the data is used.</summary>
public static class AtlasCredits
{
    public const string Text =
        "Place names, coordinates, populations and time zones: © GeoNames (https://www.geonames.org/), " +
        "licensed under CC BY 4.0 (https://creativecommons.org/licenses/by/4.0/). Modified for Orrery: " +
        "selected by population, joined with GeoNames region and country names, five time zones " +
        "corrected, alternate names filtered, reformatted.";
}
