/*
 * Holds the fixed requests that LoadRun sends: a label for the printed table, a path and a JSON
 * body. LoadRun puts Health in front of All and picks entries by position, so each entry gets the
 * same number of requests. The bodies do not change between requests, so repeated rounds ask about
 * the same people and signs, unlike NatalOperations, which makes a new birth from the request
 * index.
 */
namespace Orrery.Almanac.Bench;

/// <summary>The operations of the load run, with bodies as the application sends them.</summary>
internal static class LoadOperations
{
    private const string Zone = """{"timezone":"-5.0"}""";
    /// <summary>
    /// This form names the day of the month "date" and the person "full_name", while the daily
    /// numerology body below uses "day" and "name".
    /// </summary>
    private const string NameDate = """{"date":"7","month":"3","year":"1990","full_name":"Zoë Ruiz"}""";
    /// <summary>
    /// The wheel chart body repeats this birth with a size and image type added, and the love
    /// report uses it as the p_ person beside a second, s_ person.
    /// </summary>
    private const string Birth = """{"day":"14","month":"7","year":"1990","hour":"14","min":"45","lat":"51.5","lon":"-0.12","tzone":"1"}""";
    private const string Date = """{"day":"7","month":"3","year":"1990"}""";

    /// <summary>The open health path, the floor of what any answer costs over loopback (sent as a GET).</summary>
    public static readonly (string Name, string Path, string? Body) Health = ("health (GET, floor)", "/health", null);

    /// <summary>
    /// An entry added here joins the mix and gets a row in the table with no other change. Labels
    /// of up to 28 characters keep LoadRun's columns aligned.
    /// </summary>
    public static readonly (string Name, string Path, string? Body)[] All =
    [
        ("sun_sign daily", "/v1/sun_sign_prediction/daily/Leo", Zone),
        ("sun_sign daily next", "/v1/sun_sign_prediction/daily/next/Leo", Zone),
        ("horoscope daily", "/v1/horoscope_prediction/daily/Aries", Zone),
        ("horoscope daily next", "/v1/horoscope_prediction/daily/next/Aries", Zone),
        ("horoscope monthly", "/v1/horoscope_prediction/monthly/Virgo", Zone),
        ("zodiac_compatibility", "/v1/zodiac_compatibility/Leo/Libra", """{"day":"1","month":"12","year":"2020","name":"Zodiac"}"""),
        ("numero_prediction daily", "/v1/numero_prediction/daily", """{"day":"7","month":"3","year":"1990","name":"Zoë Ruiz"}"""),
        ("numerological_numbers", "/v1/numerological_numbers", NameDate),
        ("lifepath_number", "/v1/lifepath_number", NameDate),
        ("personality_number", "/v1/personality_number", NameDate),
        ("expression_number", "/v1/expression_number", NameDate),
        ("soul_urge_number", "/v1/soul_urge_number", NameDate),
        ("sub_conscious_self_number", "/v1/sub_conscious_self_number", NameDate),
        ("challenge_numbers", "/v1/challenge_numbers", NameDate),
        ("tarot_predictions", "/v1/tarot_predictions", """{"career":"3","love":"41","finance":"77"}"""),
        ("chinese_zodiac", "/v1/chinese_zodiac", Date),
        ("chinese_year_forecast", "/v1/chinese_year_forecast", Date),
        ("western_horoscope", "/v1/western_horoscope", Birth),
        ("natal_wheel_chart", "/v1/natal_wheel_chart", """{"day":"14","month":"7","year":"1990","hour":"14","min":"45","lat":"51.5","lon":"-0.12","tzone":"1","chart_size":"920","image_type":"png"}"""),
        ("general_ascendant_report", "/v1/general_ascendant_report/tropical", Birth),
        ("personality_report", "/v1/personality_report/tropical", Birth),
        ("life_forecast_report", "/v1/life_forecast_report/tropical", Birth),
        ("love_compatibility_report", "/v1/love_compatibility_report/tropical",
            """{"p_day":"14","p_month":"7","p_year":"1990","p_hour":"14","p_min":"45","p_lat":"51.5","p_lon":"-0.12","p_tzone":"1","s_day":"3","s_month":"2","s_year":"1988","s_hour":"6","s_min":"20","s_lat":"40.7","s_lon":"-74","s_tzone":"-5"}"""),
    ];
}
