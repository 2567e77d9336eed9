using Orrery.App.Core;

namespace Orrery.App.Pages.Natal;

/// What the natal page says about the houses a chart was drawn with, from what the answer says.
internal static class HouseSystemText
{
    public const string ServiceDefault = "Houses in the astrology service's own default system";

    /// The line under the birth when the answer has more to say than the houses card's title: the polar fallback,
    /// or the service's default when the answer names no system (a service that does not take the chart settings);
    /// otherwise none.
    public static string Line(HouseSystemChoice? used, bool isPolarFallback, HouseSystemChoice? asked)
    {
        if (used is not { } system) return ServiceDefault;
        if (isPolarFallback && asked is { } wanted && wanted != system)
            return $"{ChartWords.Name(wanted)} has no houses at this latitude; {ChartWords.Name(system)} is used.";
        return "";
    }

    /// The houses line of a kept picture's caption: "Koch houses", "Porphyry houses (Placidus has none at this
    /// latitude)", or the service's default.
    public static string Caption(HouseSystemChoice? used, bool isPolarFallback, HouseSystemChoice? asked)
    {
        if (used is not { } system) return "The astrology service's default houses";
        if (isPolarFallback && asked is { } wanted && wanted != system)
            return $"{ChartWords.Name(system)} houses ({ChartWords.Name(wanted)} has none at this latitude)";
        return $"{ChartWords.Name(system)} houses";
    }

    /// The houses card's title: "Houses · Koch", or plain "Houses" while the system is not known.
    public static string HousesTitle(HouseSystemChoice? used) =>
        used is { } system ? $"Houses \u00B7 {ChartWords.Name(system)}" : "Houses";
}
