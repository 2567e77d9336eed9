/*
 * Starts the service and pairs it with an HttpClient that sends its credentials on each request.
 * Callers get an instance from StartAsync, send through PostAsync or use Http directly, and
 * dispose it to stop both.
 */
using System.Net.Http.Headers;
using System.Text;
using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Bench;

/// A started service and an authorized client for it.
internal sealed class ContentClient : IAsyncDisposable
{
    private ContentClient(AlmanacHost host, HttpClient http)
    {
        Host = host;
        Http = http;
    }

    public AlmanacHost Host { get; }
    public HttpClient Http { get; }

    public static async Task<ContentClient> StartAsync()
    {
        var host = await AlmanacHost.StartAsync();
        // The cap of 256 leaves room for the 64 requests the benchmarks and load runs keep in
        // flight.
        var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 256 });
        var pair = host.Credentials.AccountId + ":" + host.Credentials.ApiKey;
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.Latin1.GetBytes(pair)));
        return new ContentClient(host, http);
    }

    /// Posts the body; a null body asks the open health path instead, the floor of the loopback cost.
    public async Task PostAsync(string path, string? body)
    {
        using var content = body is null ? null : new StringContent(body, Encoding.UTF8, "application/json");
        using var response = content is null ? await Http.GetAsync(Host.BaseUrl + path) : await Http.PostAsync(Host.BaseUrl + path, content);
        // An error status throws, so a failed request ends a run instead of passing as a fast
        // answer.
        if (!response.IsSuccessStatusCode) throw new InvalidOperationException($"{path} answered {(int)response.StatusCode}");
        await response.Content.ReadAsByteArrayAsync();
    }

    public async ValueTask DisposeAsync()
    {
        // The client closes its connections before the host that serves them stops.
        Http.Dispose();
        await Host.DisposeAsync();
    }
}
