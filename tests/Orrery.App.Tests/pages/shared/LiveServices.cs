using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using Newtonsoft.Json.Linq;
using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.Atlas;
using Orrery.Engine.Testing;

namespace Orrery.App.Tests.Pages.Shared;

/// The embedded astrology service (and, when asked, the map service) on loopback for a page's
/// end-to-end tests, with the application pointed at them; and the service asked directly, so a
/// test can hold what the page shows against the service's own answer.
internal sealed class LiveServices : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TestHost.DefaultPatience;
    private AlmanacHost? _almanac;
    private AtlasHost? _atlas;

    /// Starts the services and points the harness's scene at them.
    public async Task StartAsync(AppHarness app, bool withMaps = false)
    {
        _almanac = await AlmanacHost.StartAsync();
        app.Config = app.Config.WithAstrologyService(_almanac.BaseUrl, _almanac.Credentials.AccountId, _almanac.Credentials.ApiKey);
        if (!withMaps) return;
        _atlas = await AtlasHost.StartAsync();
        app.Config = app.Config.WithMapService(_atlas.BaseUrl, _atlas.Key);
    }

    /// The astrology service's answer to a POST of <paramref name="body"/>, with the page's credentials.
    public async Task<JObject> Ask(string path, string body = "{}")
    {
        var almanac = _almanac ?? throw new InvalidOperationException("the services are not started");
        using var client = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, almanac.BaseUrl + path)
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        var credentials = Encoding.UTF8.GetBytes(almanac.Credentials.AccountId + ":" + almanac.Credentials.ApiKey);
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(credentials));
        using var response = await client.SendAsync(request);
        Assert.True(response.IsSuccessStatusCode, path + " answered " + response.StatusCode);
        return JObject.Parse(await response.Content.ReadAsStringAsync());
    }

    /// Runs <paramref name="start"/>, then frames back to back until <paramref name="done"/> holds;
    /// the wall time taken, for the test's output.
    public static TimeSpan StepUntil(TestHost host, Func<bool> done, Action? start = null)
    {
        var watch = Stopwatch.StartNew();
        start?.Invoke();
        while (!done())
        {
            Assert.True(watch.Elapsed < Patience, $"the services did not answer within {Patience.TotalSeconds:0} s");
            host.Step();
        }
        return watch.Elapsed;
    }

    public async ValueTask DisposeAsync()
    {
        if (_almanac is not null) await _almanac.DisposeAsync();
        if (_atlas is not null) await _atlas.DisposeAsync();
    }
}
