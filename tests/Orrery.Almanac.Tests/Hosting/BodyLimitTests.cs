/*
 * Sends oversized bodies over raw connections, since an ordinary HTTP client would not announce a
 * length and then send nothing. One test streams chunks to each route the host lists, so a newly
 * listed operation is covered without a change here. The other declares a length and sends only
 * the head. Both expect exactly one answer, a 413.
 */
using System.Text;
using System.Text.RegularExpressions;
using Orrery.Almanac.Requests;
using Orrery.Hosting.Tests;

namespace Orrery.Almanac.Tests.Hosting;

/// <summary>A body past the cap gets 413 with its JSON error on every operation, declared or chunked, and the
/// service stops reading it.</summary>
public sealed partial class BodyLimitTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private const int Offered = 10 * 1024 * 1024;

    /// <summary>
    /// Matches an optional route parameter such as {name?}, which the test replaces with "leo" to
    /// get a concrete path.
    /// </summary>
    [GeneratedRegex(@"\{\w+\?\}")]
    private static partial Regex OptionalSegment();

    [Fact]
    public async Task A_chunked_body_past_the_cap_gets_413_on_every_operation()
    {
        foreach (var route in client.Host.OperationRoutes)
        {
            var path = OptionalSegment().Replace(route, "leo");
            var head = $"POST {path} HTTP/1.1\r\nHost: a\r\nAuthorization: {Authorization()}\r\n" +
                       "Content-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\n";
            // The server may answer and close before taking all 2 MiB; Exchange tolerates the
            // broken write and still reads the answer.
            var answers = await RawHttp.Exchange(client.Host.BaseUrl, [RawHttp.Ascii(head), .. Chunks(2 * 1024 * 1024)]);

            var answer = Assert.Single(answers);
            Assert.True(answer.Status == 413, $"{path}: {answer.Status} {answer.Body}");
            Assert.Contains(RequestBody.MaxBytes.ToString(), answer.Json.GetProperty("msg").GetString());
        }
    }

    [Theory]
    [InlineData(RequestBody.MaxBytes + 1)]
    [InlineData(Offered)]
    public async Task A_declared_length_past_the_cap_gets_413_before_the_body_is_read(int length)
    {
        // No body byte follows this head, so a 413 can come only from the declared length.
        var head = $"POST /v1/western_horoscope HTTP/1.1\r\nHost: a\r\nAuthorization: {Authorization()}\r\n" +
                   $"Content-Type: application/json\r\nContent-Length: {length}\r\n\r\n";
        var answer = Assert.Single(await RawHttp.Exchange(client.Host.BaseUrl, RawHttp.Ascii(head)));

        Assert.Equal(413, answer.Status);
        Assert.False(answer.Json.GetProperty("status").GetBoolean());
    }

    private string Authorization() => client.Authorization(client.Host.Credentials.AccountId, client.Host.Credentials.ApiKey).ToString();

    /// <summary>
    /// Yields 64 KiB chunks until the total is reached, then the closing zero chunk. For 2 MiB that
    /// is 32 chunks, each headed by the size 10000 in hex. The data is spaces, which JSON allows
    /// before a value, so the size is what gets refused and not the syntax.
    /// </summary>
    private static IEnumerable<byte[]> Chunks(int total)
    {
        var data = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
        byte[] chunk = [.. Encoding.ASCII.GetBytes($"{data.Length:x}\r\n"), .. data, .. "\r\n"u8.ToArray()];
        for (var sent = 0; sent < total; sent += data.Length)
            yield return chunk;
        yield return "0\r\n\r\n"u8.ToArray();
    }
}
