using Orrery.App.Core;
using Orrery.Almanac.Hosting;
using Orrery.Atlas;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        Defines.Apply(SettingsFile.Read(SettingsFile.DefaultPath(), Console.Error));
        using var astrologyService = StartAstrologyServiceIfNeeded();
        using var mapService = StartMapServiceIfNeeded();
        return RunWindow();
    }

    // Opens the desktop window and runs frames until it is closed; an empty scene for now.
    private static int RunWindow()
    {
        try
        {
            using var window = RaylibWindow.Open();
            var loop = new FrameLoop(new SystemClock(), window);
            loop.Scenes.Show(new Node("Empty"));
            while (!window.IsCloseRequested) loop.RunFrame();
            return 0;
        }
        catch (WindowStartException e)
        {
            Console.Error.WriteLine(e.Message);
            return e.ExitCode;
        }
        catch (DllNotFoundException e)
        {
            Console.Error.WriteLine($"Orrery could not load its window library: {e.Message}");
            return WindowStartException.NoDisplay;
        }
    }

    // No astrology service in the settings: the embedded one answers on loopback with fresh credentials.
    private static AlmanacHost? StartAstrologyServiceIfNeeded()
    {
        if (!Defines.NeedsEmbeddedAstrologyService)
            return null;
        try
        {
            var almanac = AlmanacHost.StartAsync().GetAwaiter().GetResult();
            Defines.UseAstrologyService(almanac.BaseUrl, almanac.Credentials.AccountId, almanac.Credentials.ApiKey);
            return almanac;
        }
        catch (Exception e)
        {
            // The pages keep their placeholders, as they do when the remote service is unreachable.
            Console.Error.WriteLine($"The embedded astrology service could not start: {e.Message}");
            return null;
        }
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
