using Orrery.App.Core;
using Orrery.Atlas;

namespace Orrery.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        Defines.Apply(SettingsFile.Read(SettingsFile.DefaultPath(), Console.Error));
        using var mapService = StartMapServiceIfNeeded();
        Console.WriteLine("Orrery");
        return 0;
    }

    // No map service in the settings: place look-ups go to the embedded one on loopback.
    private static AtlasHost? StartMapServiceIfNeeded()
    {
        if (!Defines.NeedsEmbeddedMapService)
            return null;
        try
        {
            var atlas = AtlasHost.StartAsync().GetAwaiter().GetResult();
            Defines.UseMapService(atlas.BaseUrl, atlas.Key);
            return atlas;
        }
        catch (Exception e)
        {
            // The rest of the application still works; place look-ups fail quietly as offline ones do.
            Console.Error.WriteLine($"The embedded map service could not start: {e.Message}");
            return null;
        }
    }
}
