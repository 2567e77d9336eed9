/*
 * Measures one frame of a page whose tree stays the same from call to call. Setup builds the tree,
 * shows it through the loop's scenes, places the pointer and runs 100 frames; after that a Frame
 * call advances the manual clock and runs the loop once. The loop is built over the clock and the
 * backend, and Frame uses these shared fields, so Setup has to come first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orrery.Engine.Backends.Headless;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Bench.Loop;

/// <summary>One whole frame (all steps, pointer ray, layout, headless drawing) of a static page of 2,000 nodes:
/// 20 panels, each a vertical list of 33 rows with a background image, a label and a button image,
/// all shown.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class StaticFrameBench
{
    private FrameLoop _loop = null!;
    private ManualClock _clock = null!;
    private HeadlessBackend _backend = null!;

    /// <summary>Nodes in the scene.</summary>
    public int NodeCount { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _clock = new ManualClock();
        _backend = new HeadlessBackend();
        _loop = new FrameLoop(_clock, _backend);
        var scene = BuildScene();
        _loop.Scenes.Show(scene);
        NodeCount = Count(scene);
        _backend.MovePointer(new Vector2(540, 960));
        // Spends 100 frames, about 1.67 s on the manual clock, so that work done once on the first
        // frames stays out of the measured mean.
        for (var i = 0; i < 100; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        // 166,667 ticks of 100 ns are 16.6667 ms, one frame at 60 per second. The step is fixed,
        // so the time handed to the loop does not depend on how long a frame really takes.
        _clock.Advance(TimeSpan.FromTicks(166_667));
        _loop.RunFrame();
    }

    private static Node BuildScene()
    {
        var scene = new Node("Scene") { Size = new(1080, 1920), Transform = { Pivot = Vector2.Zero } };
        scene.AddComponent(new Image { Color = new Color(0.1f, 0.1f, 0.2f) });
        for (var p = 0; p < 20; p++)
        {
            var panel = scene.Children.Add(new Node($"Panel{p}") { Position = new(540, 1900), Size = new(1000, 0) });
            panel.Transform.Pivot = new Vector2(0.5f, 1f);
            panel.AddComponent(new VerticalList { Spacing = 4 });
            for (var r = 0; r < 33; r++) panel.Children.Add(Row(r));
        }
        return scene;
    }

    private static Node Row(int r)
    {
        var row = new Node($"Row{r}") { Size = new(1000, 54) };
        row.AddComponent(new Image { Color = new Color(1, 1, 1, 0.1f), CornerRadius = 8 });
        var label = row.Children.Add(new Node("Text") { Size = new(700, 54), Position = new(-120, 0) });
        label.AddComponent(new Label { Text = $"Row number {r} with a few words", FontSize = 30, Alignment = TextAlignment.Left });
        var button = row.Children.Add(new Node("Go") { Size = new(200, 44), Position = new(380, 0) });
        button.AddComponent(new Image { Color = new Color(0.3f, 0.5f, 0.9f) });
        button.AddComponent(new Button());
        return row;
    }

    /// <summary>
    /// A node counts itself plus its subtrees: a row is 3, a panel 1 + 33 × 3 = 100, and the scene
    /// 1 + 20 × 100 = 2,001.
    /// </summary>
    private static int Count(Node n) => 1 + n.Children.Sum(Count);
}
