/*
 * Builds the JSON bodies that scripted HTTP returns to the horoscope pages. ByPath picks a body by
 * request path, and the tag or text inside lets a test read from a label which request filled it.
 * The "/daily/next/" prefixes are tested before the plain "/daily/" ones, because a "next" path
 * starts with both and would otherwise be answered as today.
 */
using Newtonsoft.Json.Linq;
using Orrery.App.Service.Records;

namespace Orrery.App.Tests.Pages.Horoscopes;

/// Answer texts of the five sign operations, with texts that tell the request apart.
internal static class HoroscopeAnswers
{
    public static readonly string[] Areas = ["health", "profession", "personal_life", "emotions", "travel", "luck"];

    /// <summary>
    /// One sentence per area with the tag in front: Daily("Today") holds "Today health." under
    /// "health" and "Today luck." under "luck".
    /// </summary>
    public static string Daily(string tag, bool status = true) => new JObject
    {
        ["status"] = status, ["sun_sign"] = "Leo", ["prediction_date"] = "23-12-2026",
        ["prediction"] = new JObject(Areas.Select(a => new JProperty(a, $"{tag} {a}."))),
    }.ToString();

    public static string Prediction(string text, bool status = true) => new JObject
    {
        ["status"] = status, ["sun_sign"] = "Leo", ["prediction_date"] = "23-12-2026", ["prediction"] = text,
    }.ToString();

    public static string Month(string month, params string[] paragraphs) => new JObject
    {
        ["status"] = true, ["sun_sign"] = "Leo", ["prediction_month"] = month, ["prediction"] = new JArray(paragraphs),
    }.ToString();

    public const string MonthNotReady = """{"status":false}""";

    /// Answers by path: today's and tomorrow's texts tagged "Today" and "Tomorrow".
    public static string ByPath(string path) => path switch
    {
        _ when path.StartsWith("/v1/sun_sign_prediction/daily/next/") => Daily("Tomorrow"),
        _ when path.StartsWith("/v1/sun_sign_prediction/daily/") => Daily("Today"),
        _ when path.StartsWith("/v1/horoscope_prediction/daily/next/") => Prediction("Tomorrow in general."),
        _ when path.StartsWith("/v1/horoscope_prediction/daily/") => Prediction("Today in general."),
        _ when path.StartsWith("/v1/horoscope_prediction/monthly/") => Month("March", "One.", "Two.", "Three."),
        _ => "{}",
    };
}
