/*
 * Pins down how the server treats requests that are too long, too large, incomplete or sent to the
 * wrong place, and that its refusals still carry JSON. Most tests go through the shared fixture's
 * helpers, which return the HTTP status next to the status word in the body. Requests that need
 * exact bytes on the wire, such as chunked bodies or oversized headers, go through RawHttp
 * instead. Accepted inputs sit beside refused ones, so a limit that moves either way fails a test.
 */
using System.Net;
using System.Text;
using Orrery.Hosting.Tests;

namespace Orrery.Atlas.Tests;

public sealed class RequestLimitsTests(AtlasFixture atlas) : IClassFixture<AtlasFixture>
{
    [Fact]
    public async Task Overlong_input_is_an_invalid_request()
    {
        // One character past the limit: 257 is refused here, while the next test has 256 accepted.
        var reply = await atlas.Post(AtlasFixture.Autocomplete, ("input", new string('a', 257)));

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal("INVALID_REQUEST", reply.AnswerStatus);
    }

    [Fact]
    public async Task Input_at_the_length_limit_is_searched()
    {
        // "mumbai " is 7 characters, and 7 + 249 = 256. ZERO_RESULTS rather than INVALID_REQUEST
        // shows that the text got as far as the search.
        var reply = await atlas.Post(AtlasFixture.Autocomplete, ("input", "mumbai " + new string('x', 249)));

        Assert.Equal(HttpStatusCode.OK, reply.Status);
        Assert.Equal("ZERO_RESULTS", reply.AnswerStatus);
    }

    [Theory]
    [InlineData("")]
    [InlineData("input=abc&input=def&")]
    public async Task Autocomplete_needs_exactly_one_input(string input)
    {
        // The query is put together by hand because a row must be able to leave input out or give
        // it twice. Each non-empty row ends in "&", so the key follows correctly in both cases.
        var reply = await atlas.Send(HttpMethod.Post, $"{AtlasFixture.Autocomplete}?{input}key={atlas.Host.Key}", []);

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal("INVALID_REQUEST", reply.AnswerStatus);
    }

    [Fact]
    public async Task A_small_body_is_ignored_and_a_large_one_refused()
    {
        var small = await atlas.Send(HttpMethod.Post, $"{AtlasFixture.Autocomplete}?key={atlas.Host.Key}&input=kathmandu", [],
            new StringContent("{\"anything\": true}"));
        // 64 * 1024 is 65,536 bytes. The query is the same as for the small body, so only the size
        // can explain the refusal.
        var large = await atlas.Send(HttpMethod.Post, $"{AtlasFixture.Autocomplete}?key={atlas.Host.Key}&input=kathmandu", [],
            new ByteArrayContent(new byte[64 * 1024]));

        Assert.Equal("OK", small.AnswerStatus);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, large.Status);
        Assert.Equal("INVALID_REQUEST", large.AnswerStatus);
    }

    [Theory]
    [InlineData("/")]
    [InlineData("/maps/api/place/autocomplete/xml")]
    [InlineData("/maps/api/geocode/json")]
    [InlineData("/favicon.ico")]
    public async Task Unknown_paths_get_a_json_not_found(string path)
    {
        var reply = await atlas.Get(path);

        Assert.Equal(HttpStatusCode.NotFound, reply.Status);
        Assert.Equal("NOT_FOUND", reply.AnswerStatus);
    }

    [Fact]
    public async Task Other_methods_are_refused_with_json()
    {
        // The same query succeeds as a POST in the body test above, so the method alone causes the
        // 405.
        var reply = await atlas.Send(HttpMethod.Put, $"{AtlasFixture.Autocomplete}?key={atlas.Host.Key}&input=kathmandu", [],
            new ByteArrayContent([]));

        Assert.Equal(HttpStatusCode.MethodNotAllowed, reply.Status);
        Assert.Equal("INVALID_REQUEST", reply.AnswerStatus);
    }

    [Fact]
    public async Task An_overlong_request_line_is_refused_before_it_reaches_a_handler()
    {
        using var response = await atlas.Client.PostAsync(
            $"{atlas.Host.BaseUrl}{AtlasFixture.Autocomplete}?key={atlas.Host.Key}&input={new string('a', 20_000)}",
            new ByteArrayContent([]));

        Assert.Equal(HttpStatusCode.RequestUriTooLong, response.StatusCode);
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
    }

    /// <summary>
    /// Each row is a complete request with the status it must get: a request line of over 9,216
    /// characters, 66 headers counting Host, one header value of 20,000 characters, and an encoded
    /// NUL in the path.
    /// </summary>
    public static TheoryData<string, int> Refused => new()
    {
        { "GET /maps/api/timezone/json?" + new string('a', 9 * 1024) + " HTTP/1.1\r\nHost: a\r\n\r\n", 414 },
        { "GET /maps/api/timezone/json HTTP/1.1\r\nHost: a\r\n" + string.Concat(Enumerable.Range(0, 65).Select(i => $"X-{i}: b\r\n")) + "\r\n", 431 },
        { "GET /maps/api/timezone/json HTTP/1.1\r\nHost: a\r\nX-Big: " + new string('a', 20_000) + "\r\n\r\n", 431 },
        { "GET /maps/api/place/details%00/json HTTP/1.1\r\nHost: a\r\n\r\n", 400 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_request_the_server_refuses_gets_a_json_error_body(string request, int status)
    {
        // Exactly one answer may come back; a second one would mean that leftover bytes were read
        // as another request.
        var answer = Assert.Single(await RawHttp.Exchange(atlas.Host.BaseUrl, RawHttp.Ascii(request)));

        Assert.Equal(status, answer.Status);
        Assert.StartsWith("application/json", answer.Headers["Content-Type"]);
        Assert.Equal("INVALID_REQUEST", answer.Json.GetProperty("status").GetString());
    }

    [Theory]
    [InlineData(AtlasFixture.Autocomplete)]
    [InlineData(AtlasFixture.Details)]
    [InlineData(AtlasFixture.TimeZone)]
    public async Task A_chunked_body_past_the_cap_gets_413(string path)
    {
        // The query carries the parameters of all three endpoints at once, so no path can refuse
        // it for a missing one before the body counts.
        var head = $"POST {path}?key={atlas.Host.Key}&input=kathmandu&place_id=1&location=1,2&timestamp=0 HTTP/1.1\r\n" +
                   "Host: a\r\nTransfer-Encoding: chunked\r\n\r\n";
        var data = new string(' ', 16 * 1024);
        // A chunk is its length in hex, then the data: 16 * 1024 gives "4000". Sent 128 times that
        // makes 2 MiB, and with no Content-Length the server learns the size only by reading.
        var chunk = Encoding.ASCII.GetBytes($"{data.Length:x}\r\n{data}\r\n");
        var answer = Assert.Single(await RawHttp.Exchange(atlas.Host.BaseUrl,
            [RawHttp.Ascii(head), .. Enumerable.Repeat(chunk, 128), RawHttp.Ascii("0\r\n\r\n")]));

        Assert.Equal(413, answer.Status);
        Assert.Equal("INVALID_REQUEST", answer.Json.GetProperty("status").GetString());
    }

    [Fact]
    public async Task A_small_chunked_body_is_ignored()
    {
        // The body is one chunk of five bytes and the closing zero chunk. "Connection: close" has
        // the server end the connection after its reply.
        var head = $"POST {AtlasFixture.TimeZone}?key={atlas.Host.Key}&location=27.7,85.3&timestamp=0 HTTP/1.1\r\n" +
                   "Host: a\r\nConnection: close\r\nTransfer-Encoding: chunked\r\n\r\n5\r\nhello\r\n0\r\n\r\n";
        var answer = Assert.Single(await RawHttp.Exchange(atlas.Host.BaseUrl, RawHttp.Ascii(head)));

        Assert.Equal(200, answer.Status);
        Assert.Equal("Asia/Kathmandu", answer.Json.GetProperty("timeZoneId").GetString());
    }
}
