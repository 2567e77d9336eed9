using System.Text.Json;

namespace Orrery.Almanac.Bench;

/// The chart operations with a different birth for every request, so no answer comes from a cache:
/// request i is born i minutes after 1 January 1950, 00:00, somewhere between 60° S and 60° N.
internal static class NatalOperations
{
    public static readonly (string Path, Func<int, string> Body)[] All =
    [
        ("/v1/western_horoscope", i => Birth(i, "")),
        // The application asks five operations about one birth at once; they share its chart.
        ("/v1/western_horoscope#same-birth", _ => Birth(0, "")),
        ("/v1/general_ascendant_report/tropical", i => Birth(i, "")),
        ("/v1/personality_report/tropical", i => Birth(i, "")),
        ("/v1/life_forecast_report/tropical", i => Birth(i, "")),
        ("/v1/love_compatibility_report/tropical", i => Members(i, "p_").Concat(Members(i + 777_777, "s_")).ToJson()),
        ("/v1/natal_wheel_chart", i => Members(i, "").Append(new("chart_size", "920")).Append(new("image_type", "png")).ToJson()),
    ];

    private static string Birth(int i, string prefix) => Members(i, prefix).ToJson();

    private static IEnumerable<KeyValuePair<string, string>> Members(int i, string prefix)
    {
        var local = new DateTime(1950, 1, 1).AddMinutes(i * 7919L % 36_000_000);
        string[] values =
        [
            local.Day.ToString(), local.Month.ToString(), local.Year.ToString(), local.Hour.ToString(), local.Minute.ToString(),
            (i % 120 - 60 + 0.5).ToString(System.Globalization.CultureInfo.InvariantCulture),
            (i % 360 - 180 + 0.25).ToString(System.Globalization.CultureInfo.InvariantCulture), (i % 25 - 12).ToString(),
        ];
        string[] names = ["day", "month", "year", "hour", "min", "lat", "lon", "tzone"];
        return names.Select((name, k) => new KeyValuePair<string, string>(prefix + name, values[k]));
    }

    private static string ToJson(this IEnumerable<KeyValuePair<string, string>> members) =>
        JsonSerializer.Serialize(members.ToDictionary());
}
