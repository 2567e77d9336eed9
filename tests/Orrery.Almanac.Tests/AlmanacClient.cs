/*
 * Starts the almanac service inside the test process and posts JSON to it over HTTP with Basic
 * credentials. As an xUnit fixture it runs InitializeAsync before the tests and DisposeAsync after
 * them; a test with a host of its own calls UseHost instead. Either must come before Host or Post
 * is used. PostJson goes through Post and ReadJson to give a status code and a parsed body.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Tests;

/// <summary>A running service on loopback and a client that posts to it as the application does.</summary>
public sealed class AlmanacClient : IAsyncLifetime
{
    public static readonly DateTimeOffset Now = new(2026, 12, 22, 23, 30, 0, TimeSpan.Zero);

    private AlmanacHost? _host;
    /// <summary>
    /// Set when InitializeAsync starts the host. UseHost leaves it alone, so a host merely handed
    /// over stays with the test that made it.
    /// </summary>
    private bool _ownsHost;

    public AlmanacHost Host => _host!;

    public HttpClient Http { get; } = new();

    public async Task InitializeAsync()
    {
        _host = await AlmanacHost.StartAsync(new AlmanacHostOptions { Clock = new FixedClock(Now) });
        _ownsHost = true;
    }

    /// <summary>Talks to a host the test started itself.</summary>
    public Task UseHost(AlmanacHost host)
    {
        _host = host;
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        Http.Dispose();
        if (_host is not null && _ownsHost)
            await _host.DisposeAsync();
    }

    public AuthenticationHeaderValue Authorization(string accountId, string apiKey) =>
        new("Basic", Convert.ToBase64String(Encoding.Latin1.GetBytes(accountId + ":" + apiKey)));

    public Task<HttpResponseMessage> Post(string path, string body, AuthenticationHeaderValue? authorization)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, Host.BaseUrl + path)
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        // Null sends the request without an Authorization header.
        request.Headers.Authorization = authorization;
        return Http.SendAsync(request);
    }

    public Task<HttpResponseMessage> Post(string path, string body) =>
        Post(path, body, Authorization(Host.Credentials.AccountId, Host.Credentials.ApiKey));

    public async Task<(int Status, JsonElement Json)> PostJson(string path, string body)
    {
        using var response = await Post(path, body);
        return ((int)response.StatusCode, await ReadJson(response));
    }

    public static async Task<JsonElement> ReadJson(HttpResponseMessage response)
    {
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        // Clone detaches the element from its JsonDocument, so callers can keep it.
        return JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone();
    }
}

/// <summary>
/// Fixes the UTC reading; timers inherited from TimeProvider still run in real time.
/// </summary>
internal sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
