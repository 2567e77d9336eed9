using System.Net.Http.Headers;
using System.Text;
using Orrery.Ephemeris.Time;

namespace Orrery.Almanac.Hosting;

/// <summary>Asks the freshly started service, over its own loopback address, the questions a new user's first pages
/// ask (a chart, the numerology numbers, the sign's day, today's transits), for a birth and a name of its own. The code on those
/// paths is compiled and the ephemeris tables read while the application's loading screen shows, so the user's
/// first chart and first calculation come as fast as later ones. Failures are ignored: the warm-up only saves time.</summary>
internal static class ServiceWarmUp
{
    private const string Birth =
        """{"day":"9","month":"11","year":"1987","hour":"6","min":"30","lat":"48.85","lon":"2.35","tzone":"1"}""";
    private const string NameDate = """{"date":"9","month":"11","year":"1987","full_name":"Warm Up"}""";

    private static readonly (string Path, string Body)[] Questions =
    [
        ("/v1/western_horoscope", Birth),
        ("/v1/general_ascendant_report/tropical", Birth),
        ("/v1/personality_report/tropical", Birth),
        ("/v1/numero_prediction/daily", """{"day":"9","month":"11","year":"1987","name":"Warm Up"}"""),
        ("/v1/numerological_numbers", NameDate), ("/v1/lifepath_number", NameDate), ("/v1/personality_number", NameDate),
        ("/v1/expression_number", NameDate), ("/v1/soul_urge_number", NameDate), ("/v1/sub_conscious_self_number", NameDate),
        ("/v1/challenge_numbers", NameDate),
        // The horoscopes page, the first a user sees: the sign's day, and the personal horoscope's bi-wheel.
        ("/v1/sun_sign_prediction/daily/Scorpio", """{"timezone":"1"}"""),
        ("/v1/horoscope_prediction/daily/Scorpio", """{"timezone":"1"}"""),
        ("/v1/transit_wheel_chart", Birth.TrimEnd('}') + ""","at":"2001-01-01T00:00:00Z","chart_size":"920","image_type":"png"}"""),
    ];

    // The personal horoscope's first question: today's transits, from the device's midnight, as the page asks them;
    // the paths it samples are the ones that page needs.
    private static (string Path, string Body) TodaysTransits(TimeProvider clock)
    {
        var (today, _) = TransitWarmUp.LocalDay(clock.GetUtcNow(), clock.LocalTimeZone);
        var from = today.ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture);
        return ("/v1" + Transits.TransitHandlers.Path, Birth.TrimEnd('}') + $$""","from":"{{from}}","days":"1"}""");
    }

    // The outer bodies' orbits are integrated piece by piece, five years at a time, on first use; the pieces
    // for the birth years of living people are made now rather than on someone's first chart.
    private static void IntegrateBirthYears()
    {
        for (var year = FirstBirthYear; year <= DateTime.UtcNow.Year + 1; year += 2)
            Orrery.Ephemeris.Bodies.Sky.Positions(Instant.FromUtc(new DateTime(year, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
    }

    private const int FirstBirthYear = 1920;
    private static readonly TimeSpan IntegrationDelay = TimeSpan.FromSeconds(1.5);

    public static async Task RunAsync(string baseUrl, AlmanacCredentials credentials, TimeProvider clock)
    {
        try
        {
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
            http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Basic",
                Convert.ToBase64String(Encoding.Latin1.GetBytes(credentials.AccountId + ":" + credentials.ApiKey)));
            foreach (var (path, body) in Questions.Append(TodaysTransits(clock)))
                using (await http.PostAsync(baseUrl + path, new StringContent(body, Encoding.UTF8, "application/json"))) { }
            // After the application's first frames: the integration is the longest part and no first chart
            // comes so soon.
            await Task.Delay(IntegrationDelay);
            IntegrateBirthYears();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            // The service is stopping, or busy; its answers will just be slower the first time.
        }
    }
}
