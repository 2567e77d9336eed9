/*
 * Holds the requests that ContentBenchmarks looks up by path and ContentLoad sends in rotation.
 * Numbers travel as JSON strings, and the name has a non-ASCII letter, so the bodies must be sent
 * as UTF-8.
 */
namespace Orrery.Almanac.Bench;

/// The numerology, tarot and Chinese zodiac operations with a typical body each.
internal static class ContentOperations
{
    private const string NameDate = """{"date":"29","month":"11","year":"1987","full_name":"Zoë Marie Delacroix"}""";
    private const string Birth = """{"day":"20","month":"1","year":"1990"}""";

    /// <summary>
    /// Paths must stay unique because ContentBenchmarks finds its body with Single.
    /// </summary>
    public static readonly (string Path, string Body)[] All =
    [
        ("/v1/numero_prediction/daily", """{"day":"29","month":"11","year":"1987","name":"Zoë Marie Delacroix"}"""),
        ("/v1/numerological_numbers", NameDate),
        ("/v1/lifepath_number", NameDate),
        ("/v1/personality_number", NameDate),
        ("/v1/expression_number", NameDate),
        ("/v1/soul_urge_number", NameDate),
        ("/v1/sub_conscious_self_number", NameDate),
        ("/v1/challenge_numbers", NameDate),
        ("/v1/tarot_predictions", """{"career":"17","love":"40","finance":"70"}"""),
        ("/v1/chinese_zodiac", Birth),
        ("/v1/chinese_year_forecast", Birth),
    ];
}
