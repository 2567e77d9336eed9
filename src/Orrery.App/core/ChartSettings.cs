using Orrery.Engine.Services.Storage;

namespace Orrery.App.Core;

/// How the user wants charts drawn up, kept in the persistent store beside the rest of the user's data and read on
/// every access. Stored values are the wire words ("whole_sign", "tight") and integers 1 and 0; a value this
/// version does not know reads as the default.
internal sealed class ChartSettings(KeyValueStore store)
{
    public const string HouseSystemKey = "chartHouseSystem";
    public const string OrbsKey = "chartOrbs";
    public const string MinorAspectsKey = "chartMinorAspects";
    public const string LilithKey = "chartLilith";

    public HouseSystemChoice HouseSystem
    {
        get => ChartWords.HouseSystemOf(store.GetString(HouseSystemKey, "")) ?? HouseSystemChoice.Placidus;
        set => store.SetString(HouseSystemKey, ChartWords.Wire(value));
    }

    public OrbChoice Orbs
    {
        get => ChartWords.OrbsOf(store.GetString(OrbsKey, "")) ?? OrbChoice.Standard;
        set => store.SetString(OrbsKey, ChartWords.Wire(value));
    }

    /// Semi-sextile, semi-square, sesquiquadrate and quincunx beside the five major aspects.
    public bool HasMinorAspects
    {
        get => store.GetInt(MinorAspectsKey, 0) == 1;
        set => store.SetInt(MinorAspectsKey, value ? 1 : 0);
    }

    /// The mean Black Moon Lilith in the tables and on the wheel.
    public bool HasLilith
    {
        get => store.GetInt(LilithKey, 0) == 1;
        set => store.SetInt(LilithKey, value ? 1 : 0);
    }

    /// The settings as they stand now; a page compares two to know whether its chart is out of date.
    public ChartChoice Current => new(HouseSystem, Orbs, HasMinorAspects, HasLilith);
}

/// One reading of the chart settings.
internal sealed record ChartChoice(HouseSystemChoice HouseSystem, OrbChoice Orbs, bool HasMinorAspects, bool HasLilith)
{
    public static readonly ChartChoice Default = new(HouseSystemChoice.Placidus, OrbChoice.Standard, false, false);

    /// The chart requests' members, in the order they are sent: house_system, orbs, minor_aspects, lilith.
    public IEnumerable<(string Name, string Value)> Members()
    {
        yield return ("house_system", ChartWords.Wire(HouseSystem));
        yield return ("orbs", ChartWords.Wire(Orbs));
        yield return ("minor_aspects", ChartWords.Switch(HasMinorAspects));
        yield return ("lilith", ChartWords.Switch(HasLilith));
    }
}
