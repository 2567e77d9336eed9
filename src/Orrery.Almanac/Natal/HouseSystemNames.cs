using Orrery.Ephemeris.Houses;

namespace Orrery.Almanac.Natal;

/// <summary>House systems as people read them on a picture.</summary>
internal static class HouseSystemNames
{
    public static string Of(HouseSystem system) => system switch
    {
        HouseSystem.WholeSign => "Whole Sign",
        _ => system.ToString(),
    };

    /// <summary>"Koch houses", or for the polar fallback "Porphyry houses" over "(no Placidus here)".</summary>
    public static string Caption(HouseCusps houses) => houses.IsPolarFallback
        ? $"{Of(houses.Used)} houses\n(no {Of(houses.Requested)} here)"
        : $"{Of(houses.Used)} houses";
}
