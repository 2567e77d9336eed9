/*
 * RunAsync starts the host, optionally waits for its warm-up, and sends the same sequence of
 * requests twice, so that the second pass shows what the first one paid for being first. Time does
 * each request and returns its milliseconds, while With adds members to a ready JSON body. The
 * order of the requests matters, because each one leaves code compiled and perhaps data cached for
 * those after it.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Bench;

/// First-answer run ("first-answer [cold]"): a fresh process starts the service as the application does (with its
/// background warm-up, unless "cold"), waits for that warm-up while a loading screen would show, and times the
/// first chart and the first numerology calculation of the process, then the same again warm. Run it a few times:
/// only the first answers of a process tell.
internal static class FirstAnswer
{
    private const string NameDate = """{"date":"7","month":"3","year":"1990","full_name":"Zoë Ruiz"}""";
    /// <summary>
    /// The daily prediction must stay first: the run recognises it by index 0 and sends it a body
    /// with other member names.
    /// </summary>
    private static readonly string[] Numerology =
    [
        "/v1/numero_prediction/daily", "/v1/numerological_numbers", "/v1/lifepath_number", "/v1/personality_number",
        "/v1/expression_number", "/v1/soul_urge_number", "/v1/sub_conscious_self_number", "/v1/challenge_numbers",
    ];

    public static async Task<int> RunAsync(bool isWarmUpWanted)
    {
        var started = Stopwatch.StartNew();
        await using var host = await AlmanacHost.StartAsync(new AlmanacHostOptions { IsWarmUpWanted = isWarmUpWanted });
        var listening = started.Elapsed.TotalMilliseconds;
        // A warm-up longer than ten seconds ends the run with a TimeoutException. The listening
        // time was taken before this wait, so the two printed figures stay separate.
        if (isWarmUpWanted) await host.WarmedUp.WaitAsync(TimeSpan.FromSeconds(10));
        Console.WriteLine($"service listening {listening:F0} ms, warm-up done {started.Elapsed.TotalMilliseconds:F0} ms after start" +
                          (isWarmUpWanted ? "" : " (no warm-up)"));
        using var http = new HttpClient();
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Basic",
            Convert.ToBase64String(Encoding.Latin1.GetBytes(host.Credentials.AccountId + ":" + host.Credentials.ApiKey)));
        // Sent untimed so that opening the connection and compiling the client's code do not count
        // in the first chart figure.
        await Time(http, host.BaseUrl + "/health", null);     // the client's own first request
        foreach (var round in new[] { "first", "warm" })
        {
            // The warm round takes another birth, so its figures show warm code rather than an
            // answer kept for the first birth. Number 11 is 87,109 minutes (11 × 7,919) after the
            // start of 1950: 2 March, 11:49.
            var birth = NatalOperations.All[0].Body(round == "first" ? 11 : 12);
            // The personal horoscope page: today's transits alone, then the year's timeline and the bi-wheel.
            var midnight = DateTime.UtcNow.Date.ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture);
            var transits = await Time(http, host.BaseUrl + "/v1/natal_transits", With(birth, ("from", midnight), ("days", "1")));
            // Same birth and start as the request before, so only the length of the span differs
            // between the two figures.
            var year = await Time(http, host.BaseUrl + "/v1/natal_transits", With(birth, ("from", midnight), ("days", "365")));
            var wheel = await Time(http, host.BaseUrl + "/v1/transit_wheel_chart",
                With(birth, ("at", midnight), ("chart_size", "920"), ("image_type", "png")));
            var signs = await Time(http, host.BaseUrl + "/v1/sun_sign_prediction/daily/Leo", """{"timezone":"1"}""");
            Console.WriteLine($"{round,-6} natal_transits a day {transits,7:F1} ms   a year {year,7:F1} ms   transit_wheel_chart {wheel,6:F1} ms   " +
                              $"sun_sign daily {signs,6:F1} ms");
            var chart = await Time(http, host.BaseUrl + "/v1/western_horoscope", birth);
            var numbers = await Time(http, host.BaseUrl + "/v1/numerological_numbers", NameDate);
            var clock = Stopwatch.StartNew();
            // All eight are started together, so the clock shows when the slowest has finished,
            // not a sum. One of them, numerological_numbers, was already asked just above.
            await Task.WhenAll(Numerology.Select(path => Time(http, host.BaseUrl + path,
                path == Numerology[0] ? """{"day":"7","month":"3","year":"1990","name":"Zoë Ruiz"}""" : NameDate)));
            Console.WriteLine($"{round,-6} western_horoscope {chart,7:F1} ms   numerological_numbers {numbers,6:F1} ms   " +
                              $"all eight numerology answers at once {clock.Elapsed.TotalMilliseconds,6:F1} ms");
        }
        return 0;
    }

    /// <summary>
    /// Cuts the closing brace, appends the members and closes again: {"day":"1"} with days 1
    /// becomes {"day":"1","days":"1"}. The body must be a flat object with at least one member, as
    /// each addition starts with a comma, and values are inserted without JSON escaping.
    /// </summary>
    private static string With(string body, params (string Name, string Value)[] members) =>
        body.TrimEnd('}') + string.Concat(members.Select(m => $",\"{m.Name}\":\"{m.Value}\"")) + "}";

    /// <summary>
    /// A null body means GET, any other a JSON POST. The clock is read after the whole answer has
    /// arrived, and a status outside the 2xx range throws, so a failed request ends the run instead
    /// of passing as a quick one.
    /// </summary>
    private static async Task<double> Time(HttpClient http, string url, string? body)
    {
        var clock = Stopwatch.StartNew();
        using var response = body is null
            ? await http.GetAsync(url)
            : await http.PostAsync(url, new StringContent(body, Encoding.UTF8, "application/json"));
        await response.Content.ReadAsByteArrayAsync();
        if (!response.IsSuccessStatusCode) throw new InvalidOperationException($"{url}: {(int)response.StatusCode}");
        return clock.Elapsed.TotalMilliseconds;
    }
}
