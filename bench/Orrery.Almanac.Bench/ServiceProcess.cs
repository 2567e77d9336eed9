using System.Diagnostics;
using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Bench;

/// The service alone in a process of its own ("serve"), as the standalone service runs, so the load's clients share
/// neither its processor time nor its collections. It writes its address and credentials on one line, counts its
/// collections from "start" to "stop" read on its input, writes them and its resident memory, and ends.
internal static class ServiceProcess
{
    public static async Task<int> ServeAsync()
    {
        await using var host = await AlmanacHost.StartAsync();
        Console.WriteLine($"{host.BaseUrl} {host.Credentials.AccountId} {host.Credentials.ApiKey}");
        if (await Console.In.ReadLineAsync() != "start")
            return 1;
        var events = new GcEvents();
        var gc = new GcShare();
        await Console.In.ReadLineAsync();
        var collections = gc.ToString().Replace(" (clients included)", "");
        Console.WriteLine(collections + " | " + events);
        events.Dispose();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"service resident {self.WorkingSet64 / 1048576.0:F1} MB");
        return 0;
    }

    /// <summary>Starts this bench as the service's process, with <paramref name="environment"/> ("DOTNET_gcServer=1")
    /// set for it alone.</summary>
    public static Process Start(IEnumerable<string> environment)
    {
        // Run as "dotnet bench.dll" or as the bench's own launcher, whichever this process is.
        var isHosted = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet";
        var start = isHosted
            ? new ProcessStartInfo(Environment.ProcessPath!, [typeof(ServiceProcess).Assembly.Location, "serve"])
            : new ProcessStartInfo(Environment.ProcessPath!, ["serve"]);
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        foreach (var pair in environment)
            start.Environment[pair[..pair.IndexOf('=')]] = pair[(pair.IndexOf('=') + 1)..];
        return Process.Start(start)!;
    }
}
