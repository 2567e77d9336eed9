/*
 * Measures two waits from the same start: until the section's status shows a result, and until
 * both of its pictures are there. Run starts the service, builds one scene and reuses it, giving
 * the user a new birth and showing the hidden page on each round. The first five rounds are run
 * but not recorded, and Report prints the figures for the rest.
 */
using System.Diagnostics;
using Orrery.Almanac.Hosting;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Core.People;
using Orrery.App.Pages.Horoscopes;
using Orrery.App.Service;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Bench;

/// The personal page opened to "For you" filled, against the embedded astrology service over loopback: a new Me
/// each time (so the service finds a new chart's transits), after a few warming runs.
internal static class ForYouProbe
{
    private static void Report(string what, List<double> times)
    {
        // Sorts the caller's list in place, as the picks below go by rank. With 40 times the
        // median is index 20, the 95th percentile index 38 and the worst index 39.
        times.Sort();
        Console.WriteLine($"{what}, {times.Count} births: median {times[times.Count / 2]:F1} ms, " +
            $"95th percentile {times[(int)(times.Count * 0.95)]:F1} ms, worst {times[^1]:F1} ms");
    }

    public static async Task<int> Run()
    {
        await using var almanac = await AlmanacHost.StartAsync();
        var folder = Directory.CreateTempSubdirectory("orrery-bench").FullName;
        try
        {
            var store = new KeyValueStore(folder);
            var user = new UserData(store) { CurrentSign = "Leo" };
            var host = TestHost.Headless();
            using var web = new WebClient(host.Loop.Post, null, new HttpActivity());
            var config = AppConfig.None.WithAstrologyService(almanac.BaseUrl, almanac.Credentials.AccountId, almanac.Credentials.ApiKey);
            var scene = host.Show(BenchScope.Add(new Node("Scene"), store, config, web));
            var page = scene.Children.Add(AboutMeLayout.Build());
            // Hidden before the first step, so that the page is first shown inside the timed part
            // of the loop.
            page.Hide();
            host.Step();
            var section = page.GetComponent<AboutMeManager>()!.forYou!;
            var times = new List<double>();
            var following = new List<double>();
            for (var i = 0; i < 45; i++)
            {
                // The remainders keep each part in range while the year makes every birth
                // different: i = 44 gives day 17, month 9, 1994, at 20:08.
                user.People = SavedPeople.Empty.WithMe("Me", new BirthDetails(1 + i % 28, 1 + i % 12, 1950 + i, i % 24, i * 7 % 60,
                    40f + i * 0.3f, -74f + i, -5f, "New York", "America/New_York"));
                var watch = Stopwatch.StartNew();
                page.Show();
                // Waits while the status is empty or still says it is reading. The frames are
                // stepped without a pause, and the 30 seconds count from the showing of the page.
                while (section.status!.Text is ForYouSection.Reading or "")
                {
                    if (watch.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("the service did not answer within 30 s");
                    host.Step();
                }
                // A failure or an invitation also ends the wait above, but it is not a filled
                // section and must not count as a time.
                if (section.status.Text is ForYouSection.Failed or ForYouSection.Invitation)
                    throw new InvalidOperationException("For you showed: " + section.status.Text);
                if (i >= 5) times.Add(watch.Elapsed.TotalMilliseconds);
                // The timeline and the wheel follow; the next opening waits for them, so no run shares the service
                // with the one before.
                while (section.timeline!.picture!.Picture is null || section.skyWheel!.picture!.Picture is null)
                {
                    if (watch.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("the timeline or the wheel did not come within 30 s");
                    host.Step();
                }
                // The watch was not restarted, so this time includes the one recorded above.
                if (i >= 5) following.Add(watch.Elapsed.TotalMilliseconds);
                // Cleared so that the next round's wait ends on new pictures and not on these.
                section.timeline.picture.Picture = null;
                section.skyWheel.picture.Picture = null;
                page.Hide();
                host.Step();
            }
            Report("Page shown to For you filled", times);
            Report("Page shown to the timeline and the bi-wheel drawn", following);
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
