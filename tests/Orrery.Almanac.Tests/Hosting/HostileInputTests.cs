/*
 * Posts broken bodies and odd paths with valid credentials, and accepts any 4xx that carries a
 * JSON error. The exact status is left open, because the rows fail at different stages, some on
 * the path and others in parsing or checking the body.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Orrery.Almanac.Tests.Hosting;

/// <summary>Whatever a client sends, the answer is a 4xx with a JSON error, never a 500.</summary>
public sealed class HostileInputTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    public static TheoryData<string, byte[]> Bodies => new()
    {
        { "/v1/horoscope_prediction/daily/leo", [0xEF, 0xBB, 0xBF, .. """{"timezone":"x"}"""u8.ToArray()] },
        { "/v1/horoscope_prediction/daily/leo", [0x7B, 0x22, 0xC3, 0x28, 0x22, 0x3A, 0x31, 0x7D] },     // invalid UTF-8 in a name
        { "/v1/horoscope_prediction/daily/leo", Encoding.UTF8.GetBytes(new string('[', 5000)) },
        { "/v1/horoscope_prediction/daily/leo", Encoding.UTF8.GetBytes("""{"timezone":{"a":{"b":{"c":{"d":1}}}}}""") },
        { "/v1/horoscope_prediction/daily/leo", Encoding.UTF8.GetBytes("""{"timezone":"1e400"}""") },
        { "/v1/horoscope_prediction/daily/leo", Encoding.UTF8.GetBytes("""{"timezone":1e400}""") },
        { "/v1/horoscope_prediction/daily/leo", Encoding.UTF8.GetBytes("""{"timezone":"\u0000"}""") },
        { "/v1/zodiac_compatibility/%E2%99%8C/aries", Encoding.UTF8.GetBytes("{}") },
        { "/v1/zodiac_compatibility/" + new string('a', 3000) + "/aries", Encoding.UTF8.GetBytes("{}") },
        { "/v1/zodiac_compatibility/leo/aries/extra", Encoding.UTF8.GetBytes("{}") },
        { "/v1/zodiac_compatibility/leo/aries", Encoding.UTF8.GetBytes("""{"day":"99999999999999999999","month":"1","year":"2000","name":"a"}""") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task Malformed_requests_get_a_json_4xx(string path, byte[] body)
    {
        // ByteArrayContent sends the bytes untouched; going through a string would replace the
        // invalid UTF-8.
        var request = new HttpRequestMessage(HttpMethod.Post, client.Host.BaseUrl + path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        // Without valid credentials a 401 would satisfy the range below before the input was
        // looked at.
        request.Headers.Authorization = client.Authorization(client.Host.Credentials.AccountId, client.Host.Credentials.ApiKey);
        using var response = await client.Http.SendAsync(request);
        Assert.InRange((int)response.StatusCode, 400, 499);
        Assert.False((await AlmanacClient.ReadJson(response)).GetProperty("status").GetBoolean());
    }
}
