using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.Atlas;

namespace Orrery.App.Shell;

/// The astrology and map services started inside this process when the settings name none.
/// They start in the background while the loading screen shows; the main scene waits for them.
internal sealed class EmbeddedServices : IAsyncDisposable
{
    private AlmanacHost? _almanac;
    private AtlasHost? _atlas;

    private EmbeddedServices() { }

    /// Once the settings are applied, starts what they leave out; Defines points at each service
    /// once it answers.
    public static Task<EmbeddedServices> StartAsync(Task settingsApplied, TextWriter notices) => Task.Run(async () =>
    {
        await settingsApplied;
        var services = new EmbeddedServices();
        await Task.WhenAll(services.StartAstrologyAsync(notices), services.StartMapsAsync(notices));
        return services;
    });

    private async Task StartAstrologyAsync(TextWriter notices)
    {
        if (!Defines.NeedsEmbeddedAstrologyService) return;
        try
        {
            _almanac = await AlmanacHost.StartAsync(new AlmanacHostOptions { IsWarmUpWanted = true });
            Defines.UseAstrologyService(_almanac.BaseUrl, _almanac.Credentials.AccountId, _almanac.Credentials.ApiKey);
        }
        catch (Exception e)
        {
            // The pages keep their placeholders, as they do when a remote service is unreachable.
            notices.WriteLine($"The embedded astrology service could not start: {e.Message}");
        }
    }

    private async Task StartMapsAsync(TextWriter notices)
    {
        if (!Defines.NeedsEmbeddedMapService) return;
        try
        {
            // The gazetteer (some 80 MB indexed) waits for the first place look-up, so the application
            // holds it only once a form needs it.
            _atlas = await AtlasHost.StartAsync(loading: GazetteerLoading.OnFirstRequest);
            Defines.UseMapService(_atlas.BaseUrl, _atlas.Key);
        }
        catch (Exception e)
        {
            // Place look-ups then fail quietly, as offline ones do.
            notices.WriteLine($"The embedded map service could not start: {e.Message}");
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (_almanac is not null) await _almanac.DisposeAsync();
        if (_atlas is not null) await _atlas.DisposeAsync();
    }
}
