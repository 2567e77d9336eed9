using Orrery.Ephemeris.Houses;

namespace Orrery.Almanac.Requests;

/// <summary>The wire's words for the chart options, read without regard to case; answers write the first spelling.</summary>
internal static class ChartWords
{
    public static readonly IReadOnlyDictionary<string, HouseSystem> HouseSystems =
        new Dictionary<string, HouseSystem>(StringComparer.OrdinalIgnoreCase)
        {
            ["placidus"] = HouseSystem.Placidus, ["koch"] = HouseSystem.Koch, ["porphyry"] = HouseSystem.Porphyry,
            ["regiomontanus"] = HouseSystem.Regiomontanus, ["campanus"] = HouseSystem.Campanus,
            ["equal"] = HouseSystem.Equal, ["whole_sign"] = HouseSystem.WholeSign,
        };

    public static readonly IReadOnlyDictionary<string, OrbSet> OrbSets =
        new Dictionary<string, OrbSet>(StringComparer.OrdinalIgnoreCase)
        {
            ["standard"] = OrbSet.Standard, ["tight"] = OrbSet.Tight, ["wide"] = OrbSet.Wide,
        };

    public static readonly IReadOnlyDictionary<string, bool> Switches =
        new Dictionary<string, bool>(StringComparer.OrdinalIgnoreCase) { ["true"] = true, ["false"] = false };

    /// <summary>The wire word of a house system, as answers name the system used.</summary>
    public static string Of(HouseSystem system) => HouseSystems.First(pair => pair.Value == system).Key;
}
