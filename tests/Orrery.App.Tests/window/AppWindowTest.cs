using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.Engine.Services.Storage;

namespace Orrery.App.Tests.Window;

/// What the application's window tests share: a scratch store for the window, the settings put
/// back afterwards, and the embedded astrology service for a test that needs one.
public abstract class AppWindowTest : IDisposable
{
    private readonly Tests.Core.TempStore _store = new();

    protected KeyValueStore Store => _store.Store;

    /// Starts the embedded astrology service and points the application at it.
    protected static async Task<AlmanacHost> StartAlmanac()
    {
        var almanac = await AlmanacHost.StartAsync();
        Defines.UseAstrologyService(almanac.BaseUrl, almanac.Credentials.AccountId, almanac.Credentials.ApiKey);
        return almanac;
    }

    public void Dispose()
    {
        Defines.Apply(new AppSettings());
        _store.Dispose();
        GC.SuppressFinalize(this);
    }
}
