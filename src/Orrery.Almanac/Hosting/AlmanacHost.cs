using Microsoft.AspNetCore.Server.Kestrel.Core;
using Orrery.Hosting;

namespace Orrery.Almanac.Hosting;

/// <summary>The astrology service running inside this process on 127.0.0.1 at a free port.
/// Start it with <see cref="StartAsync"/>; clients reach it at <see cref="BaseUrl"/> with
/// <see cref="Credentials"/>. Disposing stops it.</summary>
public sealed class AlmanacHost : IAsyncDisposable, IDisposable
{
    private readonly WebApplication _app;

    private AlmanacHost(WebApplication app, string baseUrl, AlmanacCredentials credentials)
    {
        _app = app;
        BaseUrl = baseUrl;
        Credentials = credentials;
    }

    /// <summary>The scheme, host and port, without a trailing slash ("http://127.0.0.1:41234").</summary>
    public string BaseUrl { get; }

    public AlmanacCredentials Credentials { get; }

    /// <summary>Completes once the background warm-up asked for in the options has run (at once without one).</summary>
    public Task WarmedUp { get; private init; } = Task.CompletedTask;

    internal IServiceProvider Services => _app.Services;

    /// <summary>The route patterns of the operations answered ("/v1/tarot_predictions", "/v1/zodiac_compatibility/{yours?}/{partner?}").</summary>
    public IReadOnlyList<string> OperationRoutes =>
        _app.Services.GetRequiredService<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>()
            .Select(e => "/" + e.RoutePattern.RawText!.TrimStart('/'))
            .Where(route => route.StartsWith(AlmanacApi.VersionPrefix + "/", StringComparison.Ordinal))
            .Distinct().Order(StringComparer.Ordinal).ToList();

    public static async Task<AlmanacHost> StartAsync(AlmanacHostOptions? options = null, CancellationToken cancel = default)
    {
        options ??= new AlmanacHostOptions();
        var credentials = options.Credentials ?? AlmanacCredentials.Generate();
        var builder = InProcessServer.CreateBuilder(typeof(AlmanacHost).Assembly.GetName().Name);
        if (options.PublicBaseUrl is not null)
            builder.Configuration.AddInMemoryCollection([new(Natal.PictureAddress.Setting, options.PublicBaseUrl)]);
        if (options.Server is not null)
            builder.WebHost.ConfigureKestrel(options.Server);
        var app = AlmanacApp.Build(builder, credentials, services =>
        {
            if (options.Clock is not null)
                services.AddSingleton(options.Clock);
            if (options.PictureWorkers is { } workers)
                services.AddSingleton(_ => new Charts.PicturePainters(workers));
            options.Services?.Invoke(services);
        });
        await app.StartAsync(cancel);
        var baseUrl = InProcessServer.BoundAddress(app);
        var warmUp = Task.CompletedTask;
        if (options.IsWarmUpWanted)
        {
            app.Services.GetRequiredService<SkyReadiness>().Begin();
            var clock = app.Services.GetRequiredService<TimeProvider>();
            warmUp = Task.Run(() => ServiceWarmUp.RunAsync(baseUrl, credentials, clock));
            // After the first pages' warm-up: the transit paths are wanted later, and would only slow those down.
            var transits = app.Services.GetRequiredService<TransitWarmUp>();
            _ = warmUp.ContinueWith(_ => transits.Begin(app.Lifetime.ApplicationStopping), TaskScheduler.Default);
        }
        return new AlmanacHost(app, baseUrl, credentials) { WarmedUp = warmUp };
    }

    public Task StopAsync(CancellationToken cancel = default) => _app.StopAsync(cancel);

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
