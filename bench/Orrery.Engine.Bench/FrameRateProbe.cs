/*
 * Measures frame rate and resident memory with the benchmark page in a real window. Run prints
 * memory at start, after the fonts are measured and with an empty window open, so each figure
 * shows what the last step added. It then calls Measure twice, with the 60 fps cap and without it.
 */
using System.Diagnostics;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Loop;

namespace Orrery.Engine.Bench;

/// <summary>Runs the benchmark page in the window for a few seconds at the normal 60 fps cap and reports
/// the frames per second reached, the frame-time percentiles without the cap, and resident memory.
/// <c>dotnet run -c Release --project bench/Orrery.Engine.Bench -- fps</c>.</summary>
internal static class FrameRateProbe
{
    public static void Run()
    {
        Console.WriteLine($"resident memory at start: {WindowPageBench.ResidentMegabytes():F0} MB");
        // Only the side effect matters: asking for a line height makes the measurer load its fonts
        // before the next memory reading.
        _ = Orrery.Engine.Drawing.Skia.SkiaTextMeasurer.Default.LineHeight(10);
        Console.WriteLine($"resident memory with the fonts measured: {WindowPageBench.ResidentMegabytes():F0} MB");
        // The window is closed at the end of this statement, before Measure opens its own.
        using (RaylibWindow.Open(new WindowOptions { IsAudioWanted = false, Title = "fps probe" }))
            Console.WriteLine($"resident memory with an empty window open: {WindowPageBench.ResidentMegabytes():F0} MB");
        Measure(capped: true);
        Measure(capped: false);
    }

    private static void Measure(bool capped)
    {
        // A target of 0 lifts the cap, so frame times show the cost of the work and not the wait.
        using var window = RaylibWindow.Open(new WindowOptions { IsAudioWanted = false, TargetFps = capped ? 60 : 0, Title = "fps probe" });
        var loop = new FrameLoop(new SystemClock(), window);
        loop.Scenes.Show(WindowPageBench.BuildPage());
        // The first 30 frames, with their one-time costs, are left out of the times.
        for (var i = 0; i < 30; i++) loop.RunFrame();
        var times = new List<double>();
        var total = Stopwatch.StartNew();
        while (total.Elapsed < TimeSpan.FromSeconds(4))
        {
            var frame = Stopwatch.StartNew();
            loop.RunFrame();
            times.Add(frame.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        // Uses the real elapsed time, which can run slightly past four seconds because the last
        // frame is finished first.
        var fps = times.Count / total.Elapsed.TotalSeconds;
        Console.WriteLine(capped
            ? $"capped at 60: {fps:F1} frames per second over {times.Count} frames"
            : $"uncapped: {fps:F0} fps; frame time median {times[times.Count / 2]:F2} ms, 95th {times[(int)(times.Count * 0.95)]:F2} ms, max {times[^1]:F2} ms");
        Console.WriteLine($"resident memory: {WindowPageBench.ResidentMegabytes():F0} MB");
    }
}
