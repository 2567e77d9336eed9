using System.Diagnostics;
using Orrery.Almanac.Hosting;
using Orrery.App.Core.Birth;

namespace Orrery.App.Bench;

/// Next pressed to all five blocks filled and the wheel's picture in place, against the embedded
/// astrology service over loopback: a different birth each time, after warming every path once.
internal static class NatalChartProbe
{
    public static async Task<int> Run()
    {
        await using var almanac = await AlmanacHost.StartAsync();
        using var scene = new NatalPageScene(realNetwork: true);
        scene.Config = scene.Config.WithAstrologyService(almanac.BaseUrl, almanac.Credentials.AccountId, almanac.Credentials.ApiKey);
        var times = new List<double>();
        for (var i = 0; i < 45; i++)
        {
            var watch = Stopwatch.StartNew();
            scene.Page.CallAPI(new BirthDetails(1 + i % 28, 1 + i % 12, 1950 + i, i % 24, (i * 7) % 60, 40f + i * 0.3f, -74f + i, -5f + i % 10, "", ""));
            while (!scene.IsFilled)
            {
                if (watch.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("the service did not answer within 30 s");
                scene.Host.Step();
            }
            if (i >= 5) times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        Console.WriteLine($"Next to five blocks filled and the wheel drawn, {times.Count} births: median {times[times.Count / 2]:F1} ms, " +
            $"95th percentile {times[(int)(times.Count * 0.95)]:F1} ms, worst {times[^1]:F1} ms");
        return 0;
    }
}
