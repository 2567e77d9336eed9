/*
 * Starts one map service for a test class and sends it requests over real HTTP. Post and Get put
 * the host's key in front of the given parameters and hand over to Send, which builds the address,
 * sends the request and returns a Reply. Send can also be called directly to control the key or
 * the body.
 */
using System.Net;
using System.Text.Json;

namespace Orrery.Atlas.Tests;

/// <summary>One in-process Atlas on loopback, and a client that speaks to it as the application does.</summary>
public sealed class AtlasFixture : IAsyncLifetime
{
    public const string Autocomplete = "/maps/api/place/autocomplete/json";
    public const string Details = "/maps/api/place/details/json";
    public const string TimeZone = "/maps/api/timezone/json";

    private AtlasHost? _host;

    public HttpClient Client { get; } = new();
    /// <summary>
    /// Usable after InitializeAsync, which xUnit awaits before the tests of the class run; earlier
    /// access throws.
    /// </summary>
    public AtlasHost Host => _host ?? throw new InvalidOperationException("The host has not started.");

    public async Task InitializeAsync() => _host = await AtlasHost.StartAsync();

    public async Task DisposeAsync()
    {
        // The client goes first, then the host it talks to. The null check covers a host that was
        // never started.
        Client.Dispose();
        if (_host is not null)
            await _host.DisposeAsync();
    }

    /// <summary>The application's request: POST, empty body, the key first and then the parameters.</summary>
    public Task<Reply> Post(string path, params (string Name, string Value)[] query) =>
        Send(HttpMethod.Post, path, [("key", Host.Key), .. query]);

    public Task<Reply> Get(string path, params (string Name, string Value)[] query) =>
        Send(HttpMethod.Get, path, [("key", Host.Key), .. query]);

    /// <summary>Sends exactly the given parameters, with no key added.</summary>
    public async Task<Reply> Send(HttpMethod method, string path, (string Name, string Value)[] query, HttpContent? body = null)
    {
        var url = Host.BaseUrl + path + Query(query);
        // A POST without a body gets an empty one, while a GET gets none.
        using var request = new HttpRequestMessage(method, url) { Content = body ?? (method == HttpMethod.Post ? new ByteArrayContent([]) : null) };
        using var response = await Client.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        // The clone does not depend on its JsonDocument. A reply that is not JSON throws here.
        return new Reply(response.StatusCode, text, JsonDocument.Parse(text).RootElement.Clone());
    }

    /// <summary>
    /// Values are escaped but names are not: ("input", "a &amp; b") becomes ?input=a%20%26%20b.
    /// </summary>
    private static string Query((string Name, string Value)[] query) =>
        query.Length == 0 ? "" : "?" + string.Join('&', query.Select(p => p.Name + "=" + Uri.EscapeDataString(p.Value)));
}

public sealed record Reply(HttpStatusCode Status, string Text, JsonElement Json)
{
    /// <summary>
    /// The status word inside the JSON, separate from the HTTP status: a search without matches
    /// gives ZERO_RESULTS with HTTP 200.
    /// </summary>
    public string AnswerStatus => Json.GetProperty("status").GetString()!;
}
