/*
 * Times the page's frame with its percentage in motion, which would otherwise reach its end and
 * stop changing. Setup stores a sign, opens the page on scripted answers, picks the partner and
 * steps until the report is up; CountingFrame then resets the count and steps once. The host and
 * page are shared by all calls.
 */
using BenchmarkDotNet.Attributes;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Pages.Compatibility;
using Orrery.App.Service;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Bench;

/// One frame of the sign compatibility page while its percentage counts up, headless, with the
/// pair's report shown: steps, layout and the draw list. Each frame starts the count again from 0,
/// so every measured frame is a counting one.
[ShortRunJob]
[MemoryDiagnoser]
public class CompatibilityPageBenchmarks
{
    private TestHost _host = null!;
    private CompatibilityManager _page = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("orrery-bench").FullName;
        var store = new KeyValueStore(_folder);
        // Stored before the page is built, through the same store the scene is given.
        new UserData(store).CurrentSign = "Leo";
        _host = TestHost.Headless();
        var config = BenchScope.Scripted;
        var report = string.Concat(Enumerable.Repeat("Two fire signs warm each other and sometimes burn the toast. ", 14));
        _host.Http.WhenUrl("/zodiac_compatibility/",
            $$"""{"your_sign":"leo","your_partner_sign":"aries","compatibility_report":"{{report}}","compatibility_percentage":93}""");
        var scene = _host.Show(BenchScope.Add(new Node("Scene") { Position = new(540, 960) }, store, config, _host.Web));
        scene.Children.Add(CompatibilityLayout.Build());
        _page = scene.GetComponentInChildren<CompatibilityManager>()!;
        _host.Step(30);
        // The angle comes from the catalogue, so the pick agrees with the partner in the scripted
        // answer.
        _page.pickCompatibilitySign!.CheckAngle(BenchScope.Catalogue.GetSign("Aries")!.Angle);
        _page.pickCompatibilitySign.NextButtonAction();
        _host.DeliverHttp(5);
        _host.Step(150);
        // Stops the run if the report is missing, since the frames would then measure an emptier
        // page.
        if (!_page.isActualCompatibility || _page.compatibilityText!.Text.Length == 0)
            throw new InvalidOperationException("the pair's report was not shown");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void CountingFrame()
    {
        // Without this reset the count would go on from the frame before.
        _page.currentCompatibility = 0;
        _host.Step();
    }
}
