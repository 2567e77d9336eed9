/*
 * Sends requests that break the server's own limits or syntax rules and checks that each refusal
 * has a JSON body. They go out as raw bytes, because an HTTP client would reject or rewrite some
 * of them. The tests cover single refusals, a refusal after a good answer on the same connection,
 * and a head that never ends.
 */
using Orrery.Almanac.Hosting;
using Orrery.Hosting.Tests;

namespace Orrery.Almanac.Tests.Hosting;

/// <summary>Requests the server itself refuses, before the service sees them, still get a JSON error body.</summary>
public sealed class ServerErrorBodyTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    /// <summary>
    /// The two 431 rows reach the header limits differently: one header of 40,000 characters, and
    /// 200 headers of 200 characters each. The last row has a space inside a header name.
    /// </summary>
    public static TheoryData<string, int> Refused => new()
    {
        { "POST /v1/zodiac_compatibility/le%00o/aries HTTP/1.1\r\nHost: a\r\nContent-Length: 2\r\n\r\n{}", 400 },
        { "GET /" + new string('a', 10_000) + " HTTP/1.1\r\nHost: a\r\n\r\n", 414 },
        { "GET /health HTTP/1.1\r\nHost: a\r\nX-Big: " + new string('a', 40_000) + "\r\n\r\n", 431 },
        { "GET /health HTTP/1.1\r\nHost: a\r\n" + string.Concat(Enumerable.Range(0, 200).Select(i => $"X-{i}: {new string('b', 200)}\r\n")) + "\r\n", 431 },
        { "GET /health HTTP/1.1\r\nHost: a\r\nBad Header: x\r\n\r\n", 400 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_request_the_server_refuses_gets_a_json_error_body(string request, int status)
    {
        var answer = Assert.Single(await RawHttp.Exchange(client.Host.BaseUrl, RawHttp.Ascii(request)));

        AssertJsonError(answer, status);
    }

    [Fact]
    public async Task On_a_kept_alive_connection_earlier_answers_pass_unchanged()
    {
        // The refused request comes second, so the server closes the connection after it and the
        // read ends. The first answer must arrive whole and without the error body.
        var answers = await RawHttp.Exchange(client.Host.BaseUrl,
            RawHttp.Ascii("GET /health HTTP/1.1\r\nHost: a\r\n\r\n"),
            RawHttp.Ascii("GET /" + new string('a', 10_000) + " HTTP/1.1\r\nHost: a\r\n\r\n"));

        Assert.Equal(2, answers.Count);
        Assert.Equal(200, answers[0].Status);
        Assert.True(answers[0].Json.GetProperty("status").GetBoolean());
        AssertJsonError(answers[1], 414);
    }

    [Fact]
    public async Task Headers_that_come_too_slowly_get_a_json_408()
    {
        // A host of its own keeps the one-second limit away from the shared host and spares the
        // test the server's longer default wait.
        await using var host = await AlmanacHost.StartAsync(new AlmanacHostOptions
        {
            Server = kestrel => kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(1),
        });
        // The head is never finished: the server gives up on it.
        var answer = Assert.Single(await RawHttp.Exchange(host.BaseUrl, RawHttp.Ascii("GET /health HTTP/1.1\r\nHost: a\r\n")));

        AssertJsonError(answer, 408);
    }

    /// <summary>
    /// Pins the status and the shape of the error but not its wording; the message only has to be
    /// non-blank.
    /// </summary>
    private static void AssertJsonError(RawAnswer answer, int status)
    {
        Assert.Equal(status, answer.Status);
        Assert.StartsWith("application/json", answer.Headers["Content-Type"]);
        Assert.False(answer.Json.GetProperty("status").GetBoolean());
        Assert.False(string.IsNullOrWhiteSpace(answer.Json.GetProperty("msg").GetString()));
    }
}
