using System.Diagnostics;
using Orrery.Almanac.Hosting;
using Orrery.App.Core;

namespace Orrery.App.Bench;

/// Next pressed on the Chinese form to both answers shown, against the embedded astrology service
/// over loopback: a different date each time, after a few warm-up dates.
internal static class ChinesePageProbe
{
    public static async Task<int> Run()
    {
        await using var almanac = await AlmanacHost.StartAsync();
        using var scene = new ChinesePageScene(realNetwork: true);
        scene.Config = scene.Config.WithAstrologyService(almanac.BaseUrl, almanac.Credentials.AccountId, almanac.Credentials.ApiKey);
        // The form's diagnostic line per Next would be most of the output.
        Engine.Services.Log.Enabled = false;
        var times = new List<double>();
        for (var i = 0; i < 65; i++)
        {
            var watch = Stopwatch.StartNew();
            scene.Next(1 + i % 28, 1 + i % 12, 1930 + i);
            while (scene.Page.apiCallCount < 2)
            {
                if (watch.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("the service did not answer within 30 s");
                scene.Host.Step();
            }
            if (i >= 5) times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        Console.WriteLine($"Next to both answers shown, {times.Count} dates: median {times[times.Count / 2]:F1} ms, " +
            $"95th percentile {times[(int)(times.Count * 0.95)]:F1} ms, worst {times[^1]:F1} ms");
        return 0;
    }
}
