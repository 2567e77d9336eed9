/*
 * Run builds the numerology page without a window, over a temporary store, then enters a name,
 * calls CalculateNumerology and steps frames until AllEight finds text in each answer label. The
 * web client is given the loop's Post, so the waiting has to be done by stepping that loop rather
 * than by sleeping. UntilReady comes before the first name, which keeps the service's loading out
 * of the first time. That first time is printed apart from the other 40.
 */
using System.Diagnostics;
using System.Numerics;
using Orrery.Almanac.Hosting;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Pages.Numerology;
using Orrery.App.Service;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Bench;

/// Calculate pressed to all eight answers shown, against the embedded astrology service over
/// loopback (started as the application starts it, warming up): the first calculation of the
/// process once the service is ready, then a different name each time.
internal static class NumerologyProbe
{
    public static async Task<int> Run()
    {
        var folder = Directory.CreateTempSubdirectory("orrery-bench").FullName;
        await using var almanac = await AlmanacHost.StartAsync(new AlmanacHostOptions { IsWarmUpWanted = true });
        var store = new KeyValueStore(folder);
        var host = TestHost.Headless();
        using var web = new WebClient(host.Loop.Post, null, new HttpActivity());
        var config = AppConfig.None.WithAstrologyService(almanac.BaseUrl, almanac.Credentials.AccountId, almanac.Credentials.ApiKey);
        var scene = host.Show(BenchScope.Add(new Node("Scene") { Position = new Vector2(540, 960) }, store, config, web));
        scene.Children.Add(NumerologyLayout.Build());
        var page = scene.GetComponentInChildren<NumerologyManager>()!;
        host.Step(60);
        await UntilReady(almanac.BaseUrl);
        string[] names = ["José Zoë Łukasz", "Ada Lovelace", "Mary Ann Evans", "Grace Brewster Hopper", "Alan Mathison Turing"];
        var times = new List<double>();
        for (var i = 0; i < 41; i++)
        {
            // The first five names go in bare and later ones carry their index, so i = 7 gives
            // "Mary Ann Evans 7" and no name comes twice in a run.
            page.nameInput!.Text = names[i % names.Length] + (i >= names.Length ? " " + i : "");
            var watch = Stopwatch.StartNew();
            page.CalculateNumerology();
            // Whole frames run between checks, so a time includes the page's frame work as well as
            // the service's answer.
            while (!AllEight(page))
            {
                if (watch.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("the service did not answer within 30 s");
                host.Step();
            }
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        // Taken out before the sort, which would lose its place. Of the 40 left, the median is
        // index 20, the 95th percentile index 38 and the worst index 39.
        var first = times[0];
        times.RemoveAt(0);
        times.Sort();
        Console.WriteLine($"Calculate to all eight answers shown: first {first:F1} ms; then {times.Count} names: median " +
            $"{times[times.Count / 2]:F1} ms, 95th percentile {times[(int)(times.Count * 0.95)]:F1} ms, worst {times[^1]:F1} ms");
        Directory.Delete(folder, recursive: true);
        return 0;
    }

    // A person takes seconds to type a name: by then the service has loaded its ephemeris.
    private static async Task UntilReady(string baseUrl)
    {
        using var client = new HttpClient();
        var watch = Stopwatch.StartNew();
        // An unsuccessful status means another try after 50 ms, while a refused connection throws
        // from GetAsync and ends the probe.
        while (!(await client.GetAsync(baseUrl + "/ready")).IsSuccessStatusCode)
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException("the service did not get ready within 60 s");
            await Task.Delay(50);
        }
    }

    /// <summary>
    /// Two labels are tested by name and six through the array, which makes the eight; the page
    /// must have them all set, as a null one would throw here.
    /// </summary>
    private static bool AllEight(NumerologyManager page) =>
        page.numeroPredictionText!.Text.Length > 0 && page.txtNumerologicalNumbers!.Text.Length > 0
        && new[]
        {
            page.txtLifepathNumberReport, page.txtPersonalityNumberReport, page.txtExpressionNumberReport,
            page.txtSoulUrgeNumberReport, page.txtSubconsciousSelfNumberReport, page.txtChallengeNumbersReport,
        }.All(l => l!.Text.Length > 0);
}
