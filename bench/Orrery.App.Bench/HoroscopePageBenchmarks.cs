/*
 * Measures the frame of a page on which nothing new arrives. Setup stores a sign, scripts the
 * answers, shows the page, delivers the answers and steps 150 frames before the first measurement.
 * SteadyFrame then only steps the same host, so all loading stays outside the measured time.
 */
using BenchmarkDotNet.Attributes;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Pages.Horoscopes;
using Orrery.App.Service;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Bench;

/// One steady frame of the personal page, headless: every text filled, the colour routine done,
/// the strip held at its anchor. The whole frame is measured: steps, layout and the draw list.
[ShortRunJob]
[MemoryDiagnoser]
public class HoroscopePageBenchmarks
{
    private TestHost _host = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("orrery-bench").FullName;
        var store = new KeyValueStore(_folder);
        // Set before the page is built, through the store that the scene receives.
        new UserData(store).CurrentSign = "Leo";
        _host = TestHost.Headless();
        var config = BenchScope.Scripted;
        var paragraph = string.Concat(Enumerable.Repeat("The Moon crosses your house of friends and hopes today. ", 8));
        _host.Http.WhenUrl("/sun_sign_prediction/", $$$"""{"status":true,"prediction":{"health":"{{{paragraph}}}","profession":"{{{paragraph}}}","personal_life":"{{{paragraph}}}","emotions":"{{{paragraph}}}","travel":"{{{paragraph}}}","luck":"{{{paragraph}}}"}}""");
        _host.Http.WhenUrl("/horoscope_prediction/daily/", $$$"""{"status":true,"prediction":"{{{paragraph}}}"}""");
        _host.Http.WhenUrl("/monthly/", $$$"""{"status":true,"prediction_month":"December","prediction":["{{{paragraph}}}","{{{paragraph}}}"]}""");
        var scene = _host.Show(BenchScope.Add(new Node("Scene"), store, config, _host.Web));
        scene.Children.Add(AboutMeLayout.Build());
        _host.DeliverHttp(5);
        // The answers must be delivered first; these frames then let the page fill its texts and
        // finish its movement.
        _host.Step(150);
        var page = scene.GetComponentInChildren<AboutMeManager>()!;
        // Checks one label of each of two groups, so an empty page stops the run and is not
        // measured as a fast one.
        if (page.tLuck!.Text.Length == 0 || page.mHealth!.Text.Length == 0)
            throw new InvalidOperationException("the page's texts were not filled");
    }

    /// <summary>
    /// Removes the store's folder, which Setup creates anew for each run.
    /// </summary>
    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void SteadyFrame() => _host.Step();
}
