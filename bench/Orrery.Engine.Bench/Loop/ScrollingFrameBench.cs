/*
 * Measures one frame of a long list in constant motion, on a headless backend with a clock
 * advanced by hand. Setup builds the rows, sets the scroll view so that it keeps gliding and runs
 * 100 frames before measurement. Frame is both that warm-up step and the benchmark.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orrery.Engine.Backends.Headless;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Bench.Loop;

/// <summary>One frame of a scroll view over 600 rows (1,800 nodes) while it glides: the content moves every frame,
/// clipping and the ray query follow it.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class ScrollingFrameBench
{
    private FrameLoop _loop = null!;
    private ManualClock _clock = null!;
    private ScrollView _scroll = null!;

    [GlobalSetup]
    public void Setup()
    {
        _clock = new ManualClock();
        var backend = new HeadlessBackend();
        _loop = new FrameLoop(_clock, backend);
        var scene = new Node("Scene") { Size = new(1080, 1920), Transform = { Pivot = Vector2.Zero } };
        scene.Children.Add(Widgets.VerticalScroll("List", new(540, 1800), new(1000, 1600), Color.Black, out var content));
        for (var r = 0; r < 600; r++)
        {
            var row = content.Children.Add(Widgets.Panel($"Row{r}", Vector2.Zero, new(1000, 60), Color.White, 8));
            row.Children.Add(Widgets.Label("Text", new(-100, 0), new(700, 60), $"Row {r} of the list", 30, alignment: TextAlignment.Left));
            row.Children.Add(Widgets.Panel("Mark", new(420, 0), new(40, 40), Color.Black));
        }
        _scroll = scene.Find("List")!.GetComponent<ScrollView>()!;
        // Without limits on the movement, the glide is not stopped at the end of the list, however
        // many frames are run.
        _scroll.Movement = ScrollMovement.Unrestricted;
        _scroll.DecelerationRate = 1f;
        _loop.Scenes.Show(scene);
        // Gives the ray query a fixed pointer position while the content moves.
        backend.MovePointer(new Vector2(540, 960));
        for (var i = 0; i < 100; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        // Set again before each frame, so every measured frame starts at the same speed.
        _scroll.Velocity = 300;
        // A tick is 100 ns, so this is 16.6667 ms, one frame at 60 per second, whatever the real
        // frame took.
        _clock.Advance(TimeSpan.FromTicks(166_667));
        _loop.RunFrame();
    }
}
