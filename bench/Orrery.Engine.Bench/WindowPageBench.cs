/*
 * Times a frame of a text and picture page on a real window and reports the memory it takes. Open
 * creates the window, builds the page and runs ten frames ahead of the measurement; Frame then
 * repeats the loop on the unchanged tree. Close prints the resident memory and disposes the
 * window.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Drawing;
using Orrery.Engine.Drawing.Skia;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;
using SkiaSharp;

namespace Orrery.Engine.Bench;

/// <summary>One frame of a page of 200 labels and 50 images drawn through the real window (run it under
/// xvfb-run on a machine without a display). A mean under 16.7 ms holds 60 frames per second.</summary>
[MemoryDiagnoser]
public class WindowPageBench
{
    private RaylibWindow _window = null!;
    private FrameLoop _loop = null!;

    [GlobalSetup]
    public void Open()
    {
        _window = RaylibWindow.Open(new WindowOptions { IsAudioWanted = false, TargetFps = 0, Title = "bench" });
        _loop = new FrameLoop(new SystemClock(), _window);
        _loop.Scenes.Show(BuildPage());
        for (var i = 0; i < 10; i++) _loop.RunFrame();
    }

    [Benchmark]
    public void Frame() => _loop.RunFrame();

    [GlobalCleanup]
    public void Close()
    {
        // Read before the window is disposed, so the figure still includes the window and the
        // page's pictures.
        Console.WriteLine($"// resident memory with the page shown: {ResidentMegabytes():F0} MB");
        _window.Dispose();
    }

    internal static Node BuildPage()
    {
        var page = new Node("Page") { Transform = { Pivot = Vector2.Zero }, Size = new(1080, 1920) };
        page.Children.Add(new Node("Back") { Position = new(540, 960), Size = new(1080, 1920) }).AddComponent(new Image { Color = Color.FromHex("#1B1640") });
        for (var i = 0; i < 200; i++)
        {
            // Integer division and remainder lay the labels out in 4 columns and 50 rows: label 5
            // lands at x = 140 + 270 = 410, y = 1880 - 38 = 1842, and the last row at y = 18.
            var node = page.Children.Add(new Node($"Label{i}") { Position = new(140 + 270 * (i % 4), 1880 - 38 * (i / 4)), Size = new(260, 36) });
            // The font size cycles through 20, 24, 28, 32 and 36, so the page needs text in five
            // sizes.
            node.AddComponent(new Label { Text = $"Label {i}: ♌ Leo", FontSize = 20 + i % 5 * 4, Color = Color.White });
        }
        // Ten pictures are drawn once and shared, so each serves five of the 50 images.
        var pictures = Enumerable.Range(0, 10).Select(Disc).ToArray();
        for (var i = 0; i < 50; i++)
        {
            var node = page.Children.Add(new Node($"Image{i}") { Position = new(60 + 108 * (i % 10), 100 + 108 * (i / 10)), Size = new(100, 100) });
            node.Transform.Rotation = i * 7;
            node.AddComponent(new Image { Picture = pictures[i % pictures.Length], Color = Color.White.WithAlpha(0.9f) });
        }
        return page;
    }

    /// <summary>
    /// Ten calls with 0 to 9 spread the hues from 0 to 324 degrees. The radius of 60 leaves 4
    /// pixels free on each side for the smoothed edge.
    /// </summary>
    private static Picture Disc(int hue) => PictureCanvas.Draw(128, 128, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColor.FromHsv(hue * 36, 70, 90) };
        canvas.DrawCircle(64, 64, 60, paint);
    });

    internal static double ResidentMegabytes()
    {
        // The Linux status line holds a label, a number and "kB", so item 1 of the split is the
        // number; 204800 kB gives 200. NaN is returned when no such line is found.
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmRSS:"));
        return line is null ? double.NaN : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024;
    }
}
