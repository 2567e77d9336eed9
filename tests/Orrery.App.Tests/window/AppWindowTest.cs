using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.Engine.Services.Storage;

namespace Orrery.App.Tests.Window;

/// What the application's window tests share: a scratch store for the window, the settings put
/// of the test's main scene, and the embedded astrology service for a test that needs one.
public abstract class AppWindowTest : IDisposable
{
    private readonly Tests.Core.TempStore _store = new();

    protected KeyValueStore Store => _store.Store;

    /// The user's data in the window's store.
    private protected UserData User => new(_store.Store);

    /// The configuration the test's main scene starts with.
    private protected AppConfig Config { get; set; } = AppConfig.None;

    /// Starts the embedded astrology service and points the test's configuration at it.
    protected async Task<AlmanacHost> StartAlmanac()
    {
        var almanac = await AlmanacHost.StartAsync();
        Config = Config.WithAstrologyService(almanac.BaseUrl, almanac.Credentials.AccountId, almanac.Credentials.ApiKey);
        return almanac;
    }

    public void Dispose()
    {
        _store.Dispose();
        GC.SuppressFinalize(this);
    }
}
