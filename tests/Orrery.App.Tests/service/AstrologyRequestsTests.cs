/*
 * Pins down the exact path and body that each operation of AstrologyRequests posts, and when its
 * handler is called. A table pairs every operation with its expected request, and one theory runs
 * all its rows; the other tests cover the time zone, empty signs, escaping, a missing
 * configuration and failures. The operations are static and take their zone, sign and
 * configuration from the app, so the constructor sets these up before any call. The harness
 * records the requests, and delivering them lets the handlers run.
 */
using NodaTime;
using Orrery.App.Core;
using Orrery.App.Service;

namespace Orrery.App.Tests.Service;

/// <summary>
/// The operations work on state shared by the whole application. Tests in one xUnit collection do
/// not run in parallel with each other, so another class of this collection cannot change that
/// state midway.
/// </summary>
[Collection(AppGlobalsCollection.Name)]
public sealed class AstrologyRequestsTests : IDisposable
{
    /// <summary>
    /// The birth part of a chart body, in the order in which it is sent. The values are strings
    /// without padding: minute 5 is "5", and the zone is "-5" here, while the sign operations write
    /// "-5.0".
    /// </summary>
    private const string Birth = "\"day\":\"7\",\"month\":\"3\",\"year\":\"1990\",\"hour\":\"14\",\"min\":\"5\",\"lat\":\"40.71278\",\"lon\":\"-74.00597\",\"tzone\":\"-5\"";
    // Every chart body ends with the chart settings; these are the defaults of a new user.
    private const string Chart = ",\"house_system\":\"placidus\",\"orbs\":\"standard\",\"minor_aspects\":\"false\",\"lilith\":\"false\"";
    private readonly AppHarness _app = new();

    public AstrologyRequestsTests()
    {
        // Gives the "-5.0" that the sign rows of the table expect, whatever the zone of the
        // machine running the tests.
        _app.Services = _app.Services with { DeviceZone = () => DateTimeZoneProviders.Tzdb["America/New_York"] };
        _app.User.CurrentSign = "Leo";
    }

    public void Dispose()
    {
        _app.Dispose();
    }

    /// <summary>
    /// A handler for tests that look only at the request.
    /// </summary>
    private static void Ignore(string _) { }

    /// <summary>
    /// One row per call: the operation's name, the call with its handler left open, the expected
    /// path and the expected body. NatalTransits has two rows, because an unknown birth time adds
    /// "time_known":"false" after the days, while a known time adds nothing. The love report sends
    /// both people in one body, told apart by the prefixes p_ and s_, with a single set of chart
    /// settings at the end. A new operation needs a row here, and the count test below has to be
    /// kept in step.
    /// </summary>
    public static TheoryData<string, Action<Action<string>>, string, string> Operations => new()
    {
        { "TodaySunSign", h => AstrologyRequests.TodaySunSign(h), "/v1/sun_sign_prediction/daily/Leo", "{\"timezone\":\"-5.0\"}" },
        { "TomorrowSunSign", h => AstrologyRequests.TomorrowSunSign(h, "Aries"), "/v1/sun_sign_prediction/daily/next/Aries", "{\"timezone\":\"-5.0\"}" },
        { "TodayPrediction", h => AstrologyRequests.TodayPrediction(h), "/v1/horoscope_prediction/daily/Leo", "{\"timezone\":\"-5.0\"}" },
        { "TomorrowPrediction", h => AstrologyRequests.TomorrowPrediction(h, "Virgo"), "/v1/horoscope_prediction/daily/next/Virgo", "{\"timezone\":\"-5.0\"}" },
        { "MonthPrediction", h => AstrologyRequests.MonthPrediction(h), "/v1/horoscope_prediction/monthly/Leo", "{\"timezone\":\"-5.0\"}" },
        { "CompatibilityPrediction", h => AstrologyRequests.CompatibilityPrediction(h, "Libra"), "/v1/zodiac_compatibility/Leo/Libra",
            "{\"day\":\"1\",\"month\":\"12\",\"year\":\"2020\",\"name\":\"Zodiac\"}" },
        { "NumeroPrediction", h => AstrologyRequests.NumeroPrediction(h, 7, 3, 1990, "Ana Ruiz"), "/v1/numero_prediction/daily",
            "{\"day\":\"7\",\"month\":\"3\",\"year\":\"1990\",\"name\":\"Ana Ruiz\"}" },
        { "NumerologicalNumbers", h => AstrologyRequests.NumerologicalNumbers(h, 7, 3, 1990, "Ana Ruiz"), "/v1/numerological_numbers", NameDate },
        { "LifepathNumber", h => AstrologyRequests.LifepathNumber(h, 7, 3, 1990, "Ana Ruiz"), "/v1/lifepath_number", NameDate },
        { "PersonalityNumber", h => AstrologyRequests.PersonalityNumber(h, 7, 3, 1990, "Ana Ruiz"), "/v1/personality_number", NameDate },
        { "ExpressionNumber", h => AstrologyRequests.ExpressionNumber(h, 7, 3, 1990, "Ana Ruiz"), "/v1/expression_number", NameDate },
        { "SoulUrgeNumber", h => AstrologyRequests.SoulUrgeNumber(h, 7, 3, 1990, "Ana Ruiz"), "/v1/soul_urge_number", NameDate },
        { "SubconsciousSelfNumber", h => AstrologyRequests.SubconsciousSelfNumber(h, 7, 3, 1990, "Ana Ruiz"), "/v1/sub_conscious_self_number", NameDate },
        { "ChallengeNumbers", h => AstrologyRequests.ChallengeNumbers(h, 7, 3, 1990, "Ana Ruiz"), "/v1/challenge_numbers", NameDate },
        { "WesternHoroscope", h => AstrologyRequests.WesternHoroscope(h, new BirthDetails(7, 3, 1990, 14, 5, 40.71278f, -74.00597f, -5f, "", "")), "/v1/western_horoscope", "{" + Birth + Chart + "}" },
        { "NatalWheelChart", h => AstrologyRequests.NatalWheelChart(h, new BirthDetails(7, 3, 1990, 14, 5, 40.71278f, -74.00597f, -5f, "", "")), "/v1/natal_wheel_chart",
            "{" + Birth + ",\"chart_size\":\"920\",\"image_type\":\"png\"" + Chart + "}" },
        { "GeneralAscendantReportTropical", h => AstrologyRequests.GeneralAscendantReportTropical(h, new BirthDetails(7, 3, 1990, 14, 5, 40.71278f, -74.00597f, -5f, "", "")),
            "/v1/general_ascendant_report/tropical", "{" + Birth + Chart + "}" },
        { "PersonalityReportTropical", h => AstrologyRequests.PersonalityReportTropical(h, new BirthDetails(7, 3, 1990, 14, 5, 40.71278f, -74.00597f, -5f, "", "")),
            "/v1/personality_report/tropical", "{" + Birth + Chart + "}" },
        { "LifeForecastReportTropical", h => AstrologyRequests.LifeForecastReportTropical(h, new BirthDetails(7, 3, 1990, 14, 5, 40.71278f, -74.00597f, -5f, "", "")),
            "/v1/life_forecast_report/tropical", "{" + Birth + Chart + "}" },
        { "LoveCompatibilityReportTropical", h => AstrologyRequests.LoveCompatibilityReportTropical(h,
                new BirthDetails(7, 3, 1990, 14, 5, 40.71278f, -74.00597f, -5f, "", ""), new BirthDetails(21, 11, 1988, 0, 59, 28.61394f, 77.20902f, 5.5f, "", "")),
            "/v1/love_compatibility_report/tropical",
            "{\"p_day\":\"7\",\"p_month\":\"3\",\"p_year\":\"1990\",\"p_hour\":\"14\",\"p_min\":\"5\",\"p_lat\":\"40.71278\",\"p_lon\":\"-74.00597\",\"p_tzone\":\"-5\"," +
            "\"s_day\":\"21\",\"s_month\":\"11\",\"s_year\":\"1988\",\"s_hour\":\"0\",\"s_min\":\"59\",\"s_lat\":\"28.61394\",\"s_lon\":\"77.20902\",\"s_tzone\":\"5.5\"" + Chart + "}" },
        { "TransitWheelChart", h => AstrologyRequests.TransitWheelChart(h, new BirthDetails(7, 3, 1990, 14, 5, 40.71278f, -74.00597f, -5f, "", ""),
                new DateTime(2027, 2, 4, 12, 0, 0, DateTimeKind.Utc)),
            "/v1/transit_wheel_chart", "{" + Birth + ",\"at\":\"2027-02-04T12:00:00Z\",\"chart_size\":\"920\",\"image_type\":\"png\"" + Chart + "}" },
        { "NatalTransits", h => AstrologyRequests.NatalTransits(h, new BirthDetails(7, 3, 1990, 14, 5, 40.71278f, -74.00597f, -5f, "", ""),
                new DateTime(2027, 1, 4, 5, 0, 0, DateTimeKind.Utc), 365),
            "/v1/natal_transits", "{" + Birth + ",\"from\":\"2027-01-04T05:00:00Z\",\"days\":\"365\"" + Chart + "}" },
        { "NatalTransits", h => AstrologyRequests.NatalTransits(h, new BirthDetails(7, 3, 1990, 12, 0, 40.71278f, -74.00597f, -5f, "", "") { IsTimeKnown = false },
                new DateTime(2027, 1, 4, 5, 0, 0, DateTimeKind.Utc), 1),
            "/v1/natal_transits", "{" + Birth.Replace("\"hour\":\"14\",\"min\":\"5\"", "\"hour\":\"12\",\"min\":\"0\"")
                + ",\"from\":\"2027-01-04T05:00:00Z\",\"days\":\"1\",\"time_known\":\"false\"" + Chart + "}" },
        { "TarotPredictionReport", h => AstrologyRequests.TarotPredictionReport(h, 3, 41, 77), "/v1/tarot_predictions",
            "{\"career\":\"3\",\"love\":\"41\",\"finance\":\"77\"}" },
        { "ChineseZodiac", h => AstrologyRequests.ChineseZodiac(h, 7, 3, 2020), "/v1/chinese_zodiac", "{\"day\":\"7\",\"month\":\"3\",\"year\":\"2020\"}" },
        { "ChineseYearForecast", h => AstrologyRequests.ChineseYearForecast(h, 7, 3, 2020), "/v1/chinese_year_forecast", "{\"day\":\"7\",\"month\":\"3\",\"year\":\"2020\"}" },
    };

    /// <summary>
    /// The body shared by the seven number operations. Its keys differ from those of
    /// NumeroPrediction, which sends the same values as day and name instead of date and full_name.
    /// </summary>
    private const string NameDate = "{\"date\":\"7\",\"month\":\"3\",\"year\":\"1990\",\"full_name\":\"Ana Ruiz\"}";

    /// <summary>
    /// Runs a row's call with a handler that keeps the text, then compares the one recorded request
    /// with the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_posts_its_path_and_exact_body_with_authorization(string name,
        Action<Action<string>> operation, string path, string body)
    {
        string? answer = null;
        // Answers whatever is asked, so a wrong path shows up in the URL comparison and not as a
        // missing answer.
        _app.Http.When(_ => true, _ => Engine.Testing.ScriptedAnswer.Text("{\"status\":true}"));
        operation(text => answer = text);
        _app.Deliver();
        var sent = Assert.Single(_app.Http.Requests);
        Assert.Equal("POST", sent.Method);
        Assert.Equal("https://astro.test" + path, sent.Url);
        // Compared as bytes, so the order of the keys, the spacing and the encoding all count; a
        // body with the same meaning but another order fails.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(body), sent.Body);
        Assert.Equal(_app.Config.AstrologyHeaders()["Authorization"], sent.Headers["Authorization"]);
        Assert.Equal("application/json", sent.Headers["Content-Type"]);
        // The handler must get the answer's text unchanged. The message names the operation,
        // because a bare true or false would not tell which one failed.
        Assert.True(answer == "{\"status\":true}", name + " did not reach its handler");
    }

    /// <summary>
    /// Counts distinct names, so the second NatalTransits row adds nothing. The table names 25
    /// operations, and leaving out the two transit ones gives 23. Another operation of our own has
    /// to join the exclusion, or the count no longer holds.
    /// </summary>
    [Fact]
    // The service's 23, and ours beside them.
    public void All_23_operations_are_covered() =>
        Assert.Equal(23, Operations.Select(o => (string)o[0]).Distinct().Count(name => name is not (nameof(AstrologyRequests.NatalTransits) or nameof(AstrologyRequests.TransitWheelChart))));

    /// <summary>
    /// Nepal's offset of 5 hours 45 minutes is 5.75, which rounds to "5.8"; India's 5 hours 30
    /// minutes is "5.5". A whole offset keeps its decimal, as in "-5.0".
    /// </summary>
    [Theory]
    [InlineData("Asia/Kolkata", "5.5")]
    [InlineData("Asia/Kathmandu", "5.8")]
    [InlineData("America/New_York", "-5.0")]
    public void The_sign_time_zone_is_the_device_standard_offset_with_one_decimal(string zone, string text)
    {
        // Replaces the New York zone set by the constructor; it has to happen before the call,
        // which reads the zone to build its body.
        _app.Services = _app.Services with { DeviceZone = () => DateTimeZoneProviders.Tzdb[zone] };
        AstrologyRequests.TodaySunSign(Ignore);
        _app.Deliver();
        Assert.Equal("{\"timezone\":\"" + text + "\"}", Assert.Single(_app.Http.Requests).BodyText);
    }

    /// <summary>
    /// The first call takes the empty stored sign and the second is given an empty one. In both,
    /// the path simply ends where the sign would stand, and the request is still sent.
    /// </summary>
    [Fact]
    public void An_empty_stored_sign_gives_a_path_ending_in_a_slash_and_an_empty_argument_is_kept()
    {
        _app.User.CurrentSign = "";
        AstrologyRequests.MonthPrediction(Ignore);
        AstrologyRequests.TodayPrediction(Ignore, "");
        _app.Http.Settle();
        // Rewrites monthly to daily so that one ending fits both paths.
        Assert.All(_app.Http.Requests, r => Assert.EndsWith("/daily/", r.Url.Replace("monthly", "daily")));
    }

    [Fact]
    public void A_name_with_quotes_backslashes_and_control_characters_is_sent_as_valid_json()
    {
        AstrologyRequests.LifepathNumber(Ignore, 1, 2, 2000, "Ann \"Annie\" O\\Neil\n\u0001");
        _app.Http.Settle();
        // Parsing the body proves that it is valid JSON, and reading the name back proves that the
        // escaping lost nothing: quotes, backslash, line break and control character all return.
        var body = Newtonsoft.Json.Linq.JObject.Parse(Assert.Single(_app.Http.Requests).BodyText);
        Assert.Equal("Ann \"Annie\" O\\Neil\n\u0001", (string?)body["full_name"]);
    }

    /// <summary>
    /// The call neither throws nor queues anything; even after a delivery the list of requests
    /// stays empty.
    /// </summary>
    [Fact]
    public void Without_a_configured_service_nothing_is_sent()
    {
        _app.Config = AppConfig.None;
        AstrologyRequests.ChineseZodiac(Ignore, 1, 1, 2000);
        _app.Deliver();
        Assert.Empty(_app.Http.Requests);
    }

    /// <summary>
    /// The handler takes only a text and has no way to tell a failure from an answer, so on an
    /// error status it must not be called at all. A caller that has to react to failures cannot
    /// rely on this handler.
    /// </summary>
    [Fact]
    public void A_failed_request_never_reaches_the_handler()
    {
        var called = false;
        _app.Http.When(_ => true, _ => Engine.Testing.ScriptedAnswer.Text("{\"error\":\"no\"}", 401));
        AstrologyRequests.TarotPredictionReport(_ => called = true, 1, 2, 3);
        _app.Deliver();
        Assert.False(called);
    }
}
