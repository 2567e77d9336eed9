/*
 * Posts births from the limits of place, date and time zone to the chart endpoints and expects
 * full answers. Cases pairs the births with the paths for the theory, and the love report test
 * takes its two births from the same rows. The horoscope answer is checked more closely than the
 * others.
 */
using System.Text.Json;

namespace Orrery.Almanac.Tests.Natal;

/// <summary>Births at the edges of the accepted ranges still get whole answers from every chart operation.</summary>
public class ExtremeBirthTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        // The dates stay inside the accepted span once converted: 1 January 1800 14:00 at +14 is
        // 00:00 UTC that day, and 31 December 2200 00:00 at -14 is 14:00 UTC. The last row also
        // writes its zone with a decimal comma.
        string[] births =
        [
            """{"day":"21","month":"6","year":"2001","hour":"12","min":"0","lat":"90","lon":"0","tzone":"0"}""",
            """{"day":"21","month":"12","year":"2001","hour":"3","min":"30","lat":"-90","lon":"180","tzone":"14"}""",
            """{"day":"1","month":"1","year":"1800","hour":"14","min":"0","lat":"0","lon":"-180","tzone":"14"}""",
            """{"day":"31","month":"12","year":"2200","hour":"0","min":"0","lat":"78.2","lon":"15.6","tzone":"-14"}""",
            """{"day":"29","month":"2","year":"2000","hour":"23","min":"59","lat":"66.56","lon":"25.7","tzone":"2,5"}""",
        ];
        string[] paths =
        [
            "/v1/western_horoscope", "/v1/natal_wheel_chart", "/v1/general_ascendant_report/tropical",
            "/v1/personality_report/tropical", "/v1/life_forecast_report/tropical",
        ];
        // Births form the outer loop, so the first row holds the first birth and the last row the
        // last one, which the love report test relies on.
        foreach (var birth in births)
            foreach (var path in paths)
                data.Add(path, birth);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Edge_births_get_a_whole_answer(string path, string body)
    {
        var (status, json) = await client.PostJson(path, body);

        Assert.Equal(200, status);
        Assert.NotEmpty(json.EnumerateObject());
        if (path == "/v1/western_horoscope")
        {
            Assert.Equal(13, json.GetProperty("planets").GetArrayLength());
            Assert.All(json.GetProperty("planets").EnumerateArray(), p => Assert.InRange(p.GetProperty("house").GetInt32(), 1, 12));
            Assert.All(json.GetProperty("houses").EnumerateArray(), h => Assert.True(double.IsFinite(h.GetProperty("degree").GetDouble())));
        }
    }

    [Fact]
    public async Task Two_edge_births_get_a_love_report()
    {
        // A row is path then body, so index 1 is the JSON.
        var first = JsonSerializer.Deserialize<Dictionary<string, string>>((string)Cases().First()[1])!;
        var second = JsonSerializer.Deserialize<Dictionary<string, string>>((string)Cases().Last()[1])!;
        // The prefixes keep equal names apart, as p_day and s_day; ToDictionary would throw on a
        // duplicate.
        var body = first.Select(m => ("p_" + m.Key, m.Value)).Concat(second.Select(m => ("s_" + m.Key, m.Value)))
            .ToDictionary(m => m.Item1, m => m.Value);

        var (status, json) = await client.PostJson("/v1/love_compatibility_report/tropical", JsonSerializer.Serialize(body));

        Assert.Equal(200, status);
        Assert.InRange(json.GetProperty("love_report").GetArrayLength(), 5, 10);
    }
}
