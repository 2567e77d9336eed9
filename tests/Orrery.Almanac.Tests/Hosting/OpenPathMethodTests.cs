/*
 * Checks which methods the two open paths accept, using a host shared by the class and no
 * credentials. The HEAD test first makes sure the sky is loaded, then compares HEAD with GET. The
 * other test expects a JSON error and an Allow header for the remaining methods.
 */
using System.Net;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Tests.Hosting;

/// <summary>The open health and readiness paths are GET paths: HEAD answers like GET without a body,
/// every other method gets a 405 that names the methods allowed.</summary>
public sealed class OpenPathMethodTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    [Theory]
    [InlineData("/health")]
    [InlineData("/ready")]
    public async Task Head_answers_like_get_without_a_body(string path)
    {
        // The readiness path answers 503 until loading has finished, so loading is started and
        // awaited here; otherwise the expected 200 would depend on timing.
        var readiness = client.Host.Services.GetRequiredService<SkyReadiness>();
        readiness.Begin();
        await readiness.Loaded;

        using var get = await client.Http.GetAsync(client.Host.BaseUrl + path);
        using var head = await client.Http.SendAsync(new HttpRequestMessage(HttpMethod.Head, client.Host.BaseUrl + path));
        Assert.Equal(HttpStatusCode.OK, get.StatusCode);
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        // HEAD must describe the content that GET would send, though the body itself stays empty.
        Assert.Equal(get.Content.Headers.ContentType, head.Content.Headers.ContentType);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
    }

    [Theory]
    [InlineData("POST", "/health")]
    [InlineData("PUT", "/health")]
    [InlineData("DELETE", "/ready")]
    [InlineData("PATCH", "/ready")]
    [InlineData("OPTIONS", "/health")]
    public async Task Other_methods_get_405_naming_get(string method, string path)
    {
        using var response = await client.Http.SendAsync(new HttpRequestMessage(new HttpMethod(method), client.Host.BaseUrl + path));
        var json = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;
        Assert.Equal(HttpStatusCode.MethodNotAllowed, response.StatusCode);
        Assert.Equal("The health and readiness paths are answered to GET (or HEAD) requests only.", json.GetProperty("msg").GetString());
        // HttpClient files Allow under the content headers, so it is not found in
        // response.Headers.
        Assert.Contains("GET", response.Content.Headers.Allow);
    }
}
