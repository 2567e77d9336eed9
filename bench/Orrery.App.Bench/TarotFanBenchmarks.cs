using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orrery.App.Content.Tarot;
using Orrery.App.Core;
using Orrery.App.Pages.Tarot;
using Orrery.Engine.Drawing.Skia;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Bench;

/// One frame of the tarot page with the whole drawn deck: the fan gliding (every card re-bent by its
/// place) while one card is lifted and follows the moving pointer over the slots' trigger areas.
/// The whole frame is measured: steps, triggers, layout and the draw list. Drawing the 78 faces is
/// measured once, on its own.
[ShortRunJob]
[MemoryDiagnoser]
public class TarotFanBenchmarks
{
    private TestHost _host = null!;
    private TarotCardManager _page = null!;
    private TarotCardPrefabScript _lifted = null!;
    private string _folder = "";
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("orrery-bench").FullName;
        var store = new KeyValueStore(_folder);
        _host = TestHost.Headless(frame: TimeSpan.FromMilliseconds(16), text: SkiaTextMeasurer.Default);
        var config = AppConfig.None;
        var scene = _host.Show(BenchScope.Add(new Node("Scene"), store, config, _host.Web));
        var main = scene.Children.Add(new Node("Main") { Position = AppStyle.CanvasCenter, Size = AppStyle.CanvasSize });
        var root = main.Children.Add(TarotPageLayout.Build());
        _page = root.GetComponent<TarotCardManager>()!;
        _host.Step(2);
        _lifted = _page.tarotCardList.MinBy(c => MathF.Abs(c.Node.Transform.WorldPosition.X - FanArc.CentreX))!;
        _host.Backend.MovePointer(_lifted.transformCard!.Transform.WorldPosition - new Vector2(45, 0));
        _host.Backend.SetPointerDown(true);
        _host.Step(20);
        if (!_lifted.isDragOn) throw new InvalidOperationException("the held card did not lift");
        _host.Step(5);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void GlidingFanWithOneCardLifted()
    {
        // A lifted card holds the fan's scroll view still, so the glide is played by moving the row
        // itself, back and forth over 4000 units: every card changes its bend every frame.
        var content = _page.transformScrollviewBlankCard!;
        var x = TarotCardManager.FanStartX - 30 * (++_frame % 130);
        content.Position = new Vector2(x, 0);
        _host.Backend.MovePointer(new Vector2(300 + _frame % 480, 600 + _frame % 300));
        _host.Step();
    }

    [Benchmark]
    public void DrawOneFace() => TarotCardArt.Draw(TarotDeck.Face(_frame++ % TarotDeck.Size));
}
