using Orrery.Atlas.Access;
using Orrery.Atlas.Places;
using Orrery.Hosting;

namespace Orrery.Atlas;

/// <summary>An Atlas running inside the caller's process, on 127.0.0.1 at a free port, accepting
/// only a key made fresh for it. Point the application's map base URL and key at
/// <see cref="BaseUrl"/> and <see cref="Key"/>; dispose it (or <see cref="StopAsync"/>) at exit.</summary>
public sealed class AtlasHost : IAsyncDisposable, IDisposable
{
    private readonly WebApplication _app;

    private AtlasHost(WebApplication app, string baseUrl, string key)
    {
        _app = app;
        BaseUrl = baseUrl;
        Key = key;
    }

    /// <summary>Scheme, host and port, without a trailing slash, e.g. "http://127.0.0.1:40123".</summary>
    public string BaseUrl { get; }

    /// <summary>The 39-character key this instance accepts. Keep it out of logs.</summary>
    public string Key { get; }

    /// <summary>Starts listening at once; the gazetteer loads in the background (or on the first request
    /// that needs it, as <paramref name="loading"/> says) and early requests wait for it.</summary>
    public static Task<AtlasHost> StartAsync(CancellationToken cancellation = default, GazetteerLoading loading = GazetteerLoading.AtStart) =>
        StartAsync(GazetteerSource.Embedded, cancellation, loading);

    internal static async Task<AtlasHost> StartAsync(GazetteerSource places, CancellationToken cancellation,
        GazetteerLoading loading = GazetteerLoading.AtStart)
    {
        var key = ApiKey.Generate();
        var builder = InProcessServer.CreateBuilder();
        var app = AtlasServer.Build(builder, new ApiKey(key), places, loading);
        await app.StartAsync(cancellation);
        return new AtlasHost(app, InProcessServer.BoundAddress(app), key);
    }

    public Task StopAsync(CancellationToken cancellation = default) => _app.StopAsync(cancellation);

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    /// <summary>Stops and releases the host, for callers with no asynchronous exit path.</summary>
    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
