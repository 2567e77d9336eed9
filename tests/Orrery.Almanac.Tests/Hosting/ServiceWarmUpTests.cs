/*
 * Puts the same question to a host that has finished its warm-up and to one started without it,
 * and compares the JSON they return. Each row starts its own pair of hosts, both on the same fixed
 * clock, so a difference in the answers points to the warm-up.
 */
using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Tests.Hosting;

/// <summary>The embedded service's warm-up asks itself a new user's first questions in the background; it finishes,
/// and a warmed service answers every question exactly as a cold one does.</summary>
public sealed class ServiceWarmUpTests
{
    /// <summary>
    /// The rows cover births in both hemispheres, a name with a non-ASCII letter, and daily texts
    /// that depend on the clock. The transits row gives its own start date.
    /// </summary>
    public static TheoryData<string, string> Questions => new()
    {
        { "/v1/western_horoscope", """{"day":"9","month":"11","year":"1987","hour":"6","min":"30","lat":"48.85","lon":"2.35","tzone":"1"}""" },
        { "/v1/western_horoscope", """{"day":"2","month":"5","year":"1961","hour":"23","min":"5","lat":"-33.9","lon":"151.2","tzone":"10"}""" },
        { "/v1/personality_report/tropical", """{"day":"9","month":"11","year":"1987","hour":"6","min":"30","lat":"48.85","lon":"2.35","tzone":"1"}""" },
        { "/v1/numerological_numbers", """{"date":"9","month":"11","year":"1987","full_name":"Warm Up"}""" },
        { "/v1/challenge_numbers", """{"date":"30","month":"1","year":"2001","full_name":"Ana Lüthi"}""" },
        { "/v1/sun_sign_prediction/daily/Scorpio", """{"timezone":"1"}""" },
        { "/v1/horoscope_prediction/daily/Scorpio", """{"timezone":"1"}""" },
        { "/v1/natal_transits", """{"day":"9","month":"11","year":"1987","hour":"6","min":"30","lat":"48.85","lon":"2.35","tzone":"1","from":"2026-12-22T00:00:00Z","days":"1"}""" },
    };

    [Theory]
    [MemberData(nameof(Questions))]
    public async Task A_warmed_service_answers_as_a_cold_one(string path, string body)
    {
        // Without a common clock, the two hosts could fall on different days and give different
        // daily texts.
        await using var warm = await AlmanacHost.StartAsync(new AlmanacHostOptions { IsWarmUpWanted = true, Clock = new FixedClock(AlmanacClient.Now) });
        await using var cold = await AlmanacHost.StartAsync(new AlmanacHostOptions { Clock = new FixedClock(AlmanacClient.Now) });
        // Asking before the warm-up ends would test a half-warmed host. The wait throws if the
        // warm-up fails or takes over two minutes.
        await warm.WarmedUp.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.True(warm.WarmedUp.IsCompletedSuccessfully);

        var answers = new List<string>();
        foreach (var host in new[] { warm, cold })
        {
            await using var client = new AlmanacClient();
            await client.UseHost(host);
            var (status, json) = await client.PostJson(path, body);
            Assert.Equal(200, status);
            // Raw text makes the comparison strict: member order, spacing and number format count
            // as well as the values.
            answers.Add(json.GetRawText());
        }
        // The list follows the loop, warm first and cold second, so the cold answer is the
        // expected value.
        Assert.Equal(answers[1], answers[0]);
    }
}
