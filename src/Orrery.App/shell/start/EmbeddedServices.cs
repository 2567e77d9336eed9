using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.Atlas;

namespace Orrery.App.Shell.Start;

/// The astrology and map services started inside this process when the settings name none.
/// They start in the background while the loading screen shows; the main scene waits for them.
internal sealed class EmbeddedServices : IAsyncDisposable
{
    private AlmanacHost? _almanac;
    private AtlasHost? _atlas;

    private EmbeddedServices(AppConfig settings) => Config = settings;

    /// The configuration of the run: the settings, pointed at each embedded service that answers.
    public AppConfig Config { get; private set; }

    /// Once the settings are read, starts what they leave out.
    public static Task<EmbeddedServices> StartAsync(Task<AppConfig> settings, TextWriter notices) => Task.Run(async () =>
    {
        var services = new EmbeddedServices(await settings);
        // Each start reads and extends the configuration in turn, so neither loses the other's address.
        var astrology = services.StartAstrologyAsync(notices);
        var maps = services.StartMapsAsync(notices);
        var astrologyAt = await astrology;
        var mapsAt = await maps;
        if (astrologyAt is { } a) services.Config = services.Config.WithAstrologyService(a.BaseUrl, a.AccountId, a.ApiKey);
        if (mapsAt is { } m) services.Config = services.Config.WithMapService(m.BaseUrl, m.ApiKey);
        return services;
    });

    private async Task<(string BaseUrl, string AccountId, string ApiKey)?> StartAstrologyAsync(TextWriter notices)
    {
        if (!Config.NeedsEmbeddedAstrologyService) return null;
        try
        {
            _almanac = await AlmanacHost.StartAsync(new AlmanacHostOptions { IsWarmUpWanted = true, PictureWorkers = 1 });
            return (_almanac.BaseUrl, _almanac.Credentials.AccountId, _almanac.Credentials.ApiKey);
        }
        catch (Exception e)
        {
            // The pages keep their placeholders, as they do when a remote service is unreachable.
            notices.WriteLine($"The embedded astrology service could not start: {e.Message}");
            return null;
        }
    }

    private async Task<(string BaseUrl, string ApiKey)?> StartMapsAsync(TextWriter notices)
    {
        if (!Config.NeedsEmbeddedMapService) return null;
        try
        {
            // The gazetteer (some 80 MB indexed) waits for the first place look-up, so the application
            // holds it only once a form needs it.
            _atlas = await AtlasHost.StartAsync(loading: GazetteerLoading.OnFirstRequest);
            return (_atlas.BaseUrl, _atlas.Key);
        }
        catch (Exception e)
        {
            // Place look-ups then fail quietly, as offline ones do.
            notices.WriteLine($"The embedded map service could not start: {e.Message}");
            return null;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (_almanac is not null) await _almanac.DisposeAsync();
        if (_atlas is not null) await _atlas.DisposeAsync();
    }
}
