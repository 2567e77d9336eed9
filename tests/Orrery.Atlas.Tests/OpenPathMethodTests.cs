using System.Net;

namespace Orrery.Atlas.Tests;

/// <summary>The open health and readiness paths are GET paths: HEAD answers like GET without a body,
/// every other method gets a 405 that names the methods allowed.</summary>
public sealed class OpenPathMethodTests(AtlasFixture atlas) : IClassFixture<AtlasFixture>
{
    [Fact]
    public async Task Head_answers_like_get_without_a_body()
    {
        using var head = await atlas.Client.SendAsync(new HttpRequestMessage(HttpMethod.Head, atlas.Host.BaseUrl + "/health"));
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        Assert.Equal("application/json", head.Content.Headers.ContentType?.MediaType);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());

        // Ready may still be loading the gazetteer; HEAD then gives the same 503 as GET, also without a body.
        using var ready = await atlas.Client.SendAsync(new HttpRequestMessage(HttpMethod.Head, atlas.Host.BaseUrl + "/ready"));
        Assert.Contains(ready.StatusCode, new[] { HttpStatusCode.OK, HttpStatusCode.ServiceUnavailable });
        Assert.Empty(await ready.Content.ReadAsByteArrayAsync());
    }

    [Theory]
    [InlineData("POST", "/health")]
    [InlineData("PUT", "/ready")]
    [InlineData("DELETE", "/health")]
    [InlineData("PATCH", "/ready")]
    [InlineData("OPTIONS", "/health")]
    public async Task Other_methods_get_405_naming_get(string method, string path)
    {
        var reply = await atlas.Send(new HttpMethod(method), path, []);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, reply.Status);
        Assert.Equal("INVALID_REQUEST", reply.AnswerStatus);
        Assert.Contains("GET (or HEAD)", reply.Json.GetProperty("error_message").GetString());
    }
}
