/*
 * Checks the HTTP requests that the astrology client sends: method, URL, headers and exact body.
 * Calls holds one client call per operation name and Operations the path and body expected under
 * the same name; the theory joins the two by that name, and a separate fact keeps both sets of
 * names equal. The harness records the requests, so a test makes its call, lets the HTTP side
 * settle and then reads what was recorded. The constructor fixes the device zone and the user's
 * sign, on which several expected texts depend. The remaining tests cover the time zone text,
 * empty signs and the escaping of names.
 */
using NodaTime;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Service;

namespace Orrery.App.Tests.Service;

/// The astrology client on the wire: each operation's path and exact body, as the service has always been asked.
public sealed class AstrologyWireTests : IDisposable
{
    /// <summary>
    /// The wire form of NewYork below, so the two must change together. Numbers travel as JSON
    /// strings without padding or a spare decimal: minute 5 is "5", not "05", and offset -5 is
    /// "-5", not the "-5.0" of the sign operations.
    /// </summary>
    private const string Birth = "\"day\":\"7\",\"month\":\"3\",\"year\":\"1990\",\"hour\":\"14\",\"min\":\"5\",\"lat\":\"40.71278\",\"lon\":\"-74.00597\",\"tzone\":\"-5\"";
    // Every chart body ends with the chart settings; these are the defaults of a new user.
    private const string Chart = ",\"house_system\":\"placidus\",\"orbs\":\"standard\",\"minor_aspects\":\"false\",\"lilith\":\"false\"";
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so the list of recorded
    /// requests starts empty and Assert.Single can be used on it.
    /// </summary>
    private readonly AppHarness _app = new();

    public AstrologyWireTests()
    {
        // The sign operations send the zone's standard offset, so New York gives -5.0 in summer
        // too and the expected bodies do not vary with the day of the run.
        _app.Services = _app.Services with { DeviceZone = () => DateTimeZoneProviders.Tzdb["America/New_York"] };
        // Ends the path wherever a call passes no sign of its own, as in daily/Leo; an explicit
        // "Aries" takes its place.
        _app.User.CurrentSign = "Leo";
    }

    public void Dispose()
    {
        _app.Dispose();
    }

    private static readonly BirthDetails NewYork = new(7, 3, 1990, 14, 5, 40.71278f, -74.00597f, -5f, "", "");
    /// <summary>
    /// The second person of the love report, sent under the s_ prefix while the first goes under
    /// p_. Hour 0 must still be sent, as "0", and the half-hour offset as "5.5".
    /// </summary>
    private static readonly BirthDetails Delhi = new(21, 11, 1988, 0, 59, 28.61394f, 77.20902f, 5.5f, "", "");

    // Each operation asked the way its page asks it; its answer is not looked at here.
    private static readonly Dictionary<string, Action<AstrologyClient>> Calls = new()
    {
        ["TodaySunSign"] = c => c.TodaySunSign(_ => { }),
        ["TomorrowSunSign"] = c => c.TomorrowSunSign(_ => { }, "Aries"),
        ["TodayPrediction"] = c => c.TodayPrediction(_ => { }),
        ["TomorrowPrediction"] = c => c.TomorrowPrediction(_ => { }, "Virgo"),
        ["MonthPrediction"] = c => c.MonthPrediction(_ => { }),
        ["CompatibilityPrediction"] = c => c.Compatibility("Libra", _ => { }),
        ["NumeroPrediction"] = c => c.NumeroPrediction(7, 3, 1990, "Ana Ruiz", _ => { }),
        ["NumerologicalNumbers"] = c => c.NumerologicalNumbers(7, 3, 1990, "Ana Ruiz", _ => { }),
        ["LifepathNumber"] = c => c.NumberReport("/v1/lifepath_number", 7, 3, 1990, "Ana Ruiz", _ => { }),
        ["PersonalityNumber"] = c => c.NumberReport("/v1/personality_number", 7, 3, 1990, "Ana Ruiz", _ => { }),
        ["ExpressionNumber"] = c => c.NumberReport("/v1/expression_number", 7, 3, 1990, "Ana Ruiz", _ => { }),
        ["SoulUrgeNumber"] = c => c.NumberReport("/v1/soul_urge_number", 7, 3, 1990, "Ana Ruiz", _ => { }),
        ["SubconsciousSelfNumber"] = c => c.NumberReport("/v1/sub_conscious_self_number", 7, 3, 1990, "Ana Ruiz", _ => { }),
        ["ChallengeNumbers"] = c => c.ChallengeNumbers(7, 3, 1990, "Ana Ruiz", _ => { }),
        ["WesternHoroscope"] = c => c.WesternHoroscope(NewYork, _ => { }),
        ["NatalWheelChart"] = c => c.NatalWheelChart(NewYork, _ => { }),
        ["GeneralAscendantReportTropical"] = c => c.GeneralAscendantReport(NewYork, _ => { }),
        ["PersonalityReportTropical"] = c => c.PersonalityReport(NewYork, _ => { }),
        ["LifeForecastReportTropical"] = c => c.LifeForecastReport(NewYork, _ => { }),
        ["LoveCompatibilityReportTropical"] = c => c.LoveCompatibilityReport(NewYork, Delhi, _ => { }),
        ["TransitWheelChart"] = c => c.TransitWheelChart(NewYork, new DateTime(2027, 2, 4, 12, 0, 0, DateTimeKind.Utc), _ => { }),
        ["NatalTransits"] = c => c.NatalTransits(NewYork, new DateTime(2027, 1, 4, 5, 0, 0, DateTimeKind.Utc), 365, _ => { }),
        ["NatalTransits, time unknown"] = c => c.NatalTransits(new BirthDetails(7, 3, 1990, 12, 0, 40.71278f, -74.00597f, -5f, "", "") { IsTimeKnown = false },
            new DateTime(2027, 1, 4, 5, 0, 0, DateTimeKind.Utc), 1, _ => { }),
        ["TarotPredictionReport"] = c => c.TarotPrediction(3, 41, 77, _ => { }),
        ["ChineseZodiac"] = c => c.ChineseZodiac(7, 3, 2020, _ => { }),
        ["ChineseYearForecast"] = c => c.ChineseYearForecast(7, 3, 2020, _ => { }),
    };

    /// <summary>
    /// Key order counts: birth values come first, then what the operation adds, then the chart
    /// settings. time_known is sent only when the birth time is unknown. That row swaps the hour
    /// and minute inside Birth by exact text, so rewording the constant would leave 14:05 in the
    /// expected body. In the compatibility row the date and name come from no argument, as the call
    /// passes only "Libra".
    /// </summary>
    public static TheoryData<string, string, string> Operations => new()
    {
        { "TodaySunSign", "/v1/sun_sign_prediction/daily/Leo", "{\"timezone\":\"-5.0\"}" },
        { "TomorrowSunSign", "/v1/sun_sign_prediction/daily/next/Aries", "{\"timezone\":\"-5.0\"}" },
        { "TodayPrediction", "/v1/horoscope_prediction/daily/Leo", "{\"timezone\":\"-5.0\"}" },
        { "TomorrowPrediction", "/v1/horoscope_prediction/daily/next/Virgo", "{\"timezone\":\"-5.0\"}" },
        { "MonthPrediction", "/v1/horoscope_prediction/monthly/Leo", "{\"timezone\":\"-5.0\"}" },
        { "CompatibilityPrediction", "/v1/zodiac_compatibility/Leo/Libra", "{\"day\":\"1\",\"month\":\"12\",\"year\":\"2020\",\"name\":\"Zodiac\"}" },
        { "NumeroPrediction", "/v1/numero_prediction/daily", "{\"day\":\"7\",\"month\":\"3\",\"year\":\"1990\",\"name\":\"Ana Ruiz\"}" },
        { "NumerologicalNumbers", "/v1/numerological_numbers", NameDate },
        { "LifepathNumber", "/v1/lifepath_number", NameDate },
        { "PersonalityNumber", "/v1/personality_number", NameDate },
        { "ExpressionNumber", "/v1/expression_number", NameDate },
        { "SoulUrgeNumber", "/v1/soul_urge_number", NameDate },
        { "SubconsciousSelfNumber", "/v1/sub_conscious_self_number", NameDate },
        { "ChallengeNumbers", "/v1/challenge_numbers", NameDate },
        { "WesternHoroscope", "/v1/western_horoscope", "{" + Birth + Chart + "}" },
        { "NatalWheelChart", "/v1/natal_wheel_chart", "{" + Birth + ",\"chart_size\":\"920\",\"image_type\":\"png\"" + Chart + "}" },
        { "GeneralAscendantReportTropical", "/v1/general_ascendant_report/tropical", "{" + Birth + Chart + "}" },
        { "PersonalityReportTropical", "/v1/personality_report/tropical", "{" + Birth + Chart + "}" },
        { "LifeForecastReportTropical", "/v1/life_forecast_report/tropical", "{" + Birth + Chart + "}" },
        { "LoveCompatibilityReportTropical", "/v1/love_compatibility_report/tropical",
            "{\"p_day\":\"7\",\"p_month\":\"3\",\"p_year\":\"1990\",\"p_hour\":\"14\",\"p_min\":\"5\",\"p_lat\":\"40.71278\",\"p_lon\":\"-74.00597\",\"p_tzone\":\"-5\"," +
            "\"s_day\":\"21\",\"s_month\":\"11\",\"s_year\":\"1988\",\"s_hour\":\"0\",\"s_min\":\"59\",\"s_lat\":\"28.61394\",\"s_lon\":\"77.20902\",\"s_tzone\":\"5.5\"" + Chart + "}" },
        { "TransitWheelChart", "/v1/transit_wheel_chart", "{" + Birth + ",\"at\":\"2027-02-04T12:00:00Z\",\"chart_size\":\"920\",\"image_type\":\"png\"" + Chart + "}" },
        { "NatalTransits", "/v1/natal_transits", "{" + Birth + ",\"from\":\"2027-01-04T05:00:00Z\",\"days\":\"365\"" + Chart + "}" },
        { "NatalTransits, time unknown", "/v1/natal_transits", "{" + Birth.Replace("\"hour\":\"14\",\"min\":\"5\"", "\"hour\":\"12\",\"min\":\"0\"")
            + ",\"from\":\"2027-01-04T05:00:00Z\",\"days\":\"1\",\"time_known\":\"false\"" + Chart + "}" },
        { "TarotPredictionReport", "/v1/tarot_predictions", "{\"career\":\"3\",\"love\":\"41\",\"finance\":\"77\"}" },
        { "ChineseZodiac", "/v1/chinese_zodiac", "{\"day\":\"7\",\"month\":\"3\",\"year\":\"2020\"}" },
        { "ChineseYearForecast", "/v1/chinese_year_forecast", "{\"day\":\"7\",\"month\":\"3\",\"year\":\"2020\"}" },
    };

    /// <summary>
    /// These operations name the day "date" and the person "full_name", while NumeroPrediction
    /// sends "day" and "name".
    /// </summary>
    private const string NameDate = "{\"date\":\"7\",\"month\":\"3\",\"year\":\"1990\",\"full_name\":\"Ana Ruiz\"}";

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_posts_its_path_and_exact_body_with_authorization(string name, string path, string body)
    {
        Calls[name](_app.Services.Astrology);
        _app.Http.Settle();
        // Single also fails when one call sends a second request, such as a repeat.
        var sent = Assert.Single(_app.Http.Requests);
        Assert.Equal("POST", sent.Method);
        Assert.Equal("https://astro.test" + path, sent.Url);
        // Comparing bytes makes another encoding, a byte order mark, extra white space or a
        // changed key order fail.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(body), sent.Body);
        Assert.Equal(_app.Config.AstrologyHeaders()["Authorization"], sent.Headers["Authorization"]);
        Assert.Equal("application/json", sent.Headers["Content-Type"]);
    }

    /// <summary>
    /// Calls has 26 entries; taking away the two whose names start with NatalTransits, and
    /// TransitWheelChart, leaves 23. Comparing sorted names catches a name found in one table only,
    /// and also a row entered twice in Operations.
    /// </summary>
    [Fact]
    // The service's 23, and ours beside them.
    public void All_23_operations_are_covered()
    {
        Assert.Equal(Calls.Keys.Order(), Operations.Select(o => (string)o[0]).Order());
        Assert.Equal(23, Calls.Keys.Count(name => !name.StartsWith("NatalTransits", StringComparison.Ordinal) && name != "TransitWheelChart"));
    }

    /// <summary>
    /// The offset is in hours: Kolkata's 5 h 30 min is 5.5, Kathmandu's 5 h 45 min is 5.75 and
    /// rounds up to 5.8, and New York keeps its zero decimal as -5.0.
    /// </summary>
    [Theory]
    [InlineData("Asia/Kolkata", "5.5")]
    [InlineData("Asia/Kathmandu", "5.8")]
    [InlineData("America/New_York", "-5.0")]
    public void The_sign_time_zone_is_the_device_standard_offset_with_one_decimal(string zone, string text)
    {
        _app.Services = _app.Services with { DeviceZone = () => DateTimeZoneProviders.Tzdb[zone] };
        _app.Services.Astrology.TodaySunSign(_ => { });
        _app.Http.Settle();
        Assert.Equal("{\"timezone\":\"" + text + "\"}", Assert.Single(_app.Http.Requests).BodyText);
    }

    [Fact]
    public void An_empty_stored_sign_gives_a_path_ending_in_a_slash_and_an_empty_argument_is_kept()
    {
        _app.User.CurrentSign = "";
        _app.Services.Astrology.MonthPrediction(_ => { });
        _app.Services.Astrology.TodayPrediction(_ => { }, "");
        _app.Http.Settle();
        // Turning "monthly" into "daily" lets one suffix check serve both URLs.
        Assert.All(_app.Http.Requests, r => Assert.EndsWith("/daily/", r.Url.Replace("monthly", "daily")));
    }

    [Fact]
    public void A_name_with_quotes_backslashes_and_control_characters_is_sent_as_valid_json()
    {
        _app.Services.Astrology.NumberReport("/v1/lifepath_number", 1, 2, 2000, "Ann \"Annie\" O\\Neil\n\u0001", _ => { });
        _app.Http.Settle();
        var body = Newtonsoft.Json.Linq.JObject.Parse(Assert.Single(_app.Http.Requests).BodyText);
        Assert.Equal("Ann \"Annie\" O\\Neil\n\u0001", (string?)body["full_name"]);
    }
}
