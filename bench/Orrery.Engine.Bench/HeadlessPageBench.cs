using BenchmarkDotNet.Attributes;
using Orrery.Engine.Backends.Headless;
using Orrery.Engine.Drawing.Skia;
using Orrery.Engine.Loop;

namespace Orrery.Engine.Bench;

/// <summary>The same page as <see cref="WindowPageBench"/> with the window's text measurer but no drawing:
/// what the tree, layout and draw list cost apart from the window.</summary>
[MemoryDiagnoser]
public class HeadlessPageBench
{
    private FrameLoop _loop = null!;

    [GlobalSetup]
    public void Build()
    {
        _loop = new FrameLoop(new SystemClock(), new HeadlessBackend(SkiaTextMeasurer.Default));
        _loop.Scenes.Show(WindowPageBench.BuildPage());
        for (var i = 0; i < 10; i++) _loop.RunFrame();
    }

    [Benchmark]
    public void Frame() => _loop.RunFrame();
}
