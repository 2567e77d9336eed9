using System.Diagnostics;

namespace Orrery.App.Shell.Start;

/// With ORRERY_STARTUP_TIMES=1 in the environment, says on standard error how long the program
/// took from its process start to the first drawn frame: the figure a published build is judged by.
internal static class StartupTimes
{
    private const string Switch = "ORRERY_STARTUP_TIMES";

    public static void FirstFrame()
    {
        if (Environment.GetEnvironmentVariable(Switch) != "1") return;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine($"Orrery: first frame drawn {since.TotalMilliseconds:F0} ms after the process started");
    }
}
