using Orrery.App.Core;
using Orrery.App.Shell;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Loop;

namespace Orrery.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        Defines.Apply(SettingsFile.Read(SettingsFile.DefaultPath(), Console.Error));
        // The embedded services start while the loading screen is already showing.
        var services = EmbeddedServices.StartAsync(Console.Error);
        try
        {
            return RunWindow(services);
        }
        finally
        {
            Stop(services);
        }
    }

    private static int RunWindow(Task servicesReady)
    {
        try
        {
            using var window = RaylibWindow.Open();
            var loop = new FrameLoop(new SystemClock(), window);
            using var web = AppStart.Boot(loop, servicesReady);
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
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine(e.Message);
            return 5;
        }
    }

    private static void Stop(Task<EmbeddedServices> services)
    {
        try
        {
            services.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Stopping the embedded services failed: {e.Message}");
        }
    }
}
