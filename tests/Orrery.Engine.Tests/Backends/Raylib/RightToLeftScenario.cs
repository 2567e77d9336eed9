using System.Numerics;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;
using SkiaSharp;

namespace Orrery.Engine.Tests.Backends.Raylib;

/// <summary>Arabic and Hebrew names drawn through the real window, compared by pixels: each stored (logical) name
/// must draw exactly as the letters its readers write, given in drawing order and held there by a left-to-right
/// override, and unlike the letters drawn as stored or unjoined.</summary>
internal static class RightToLeftScenario
{
    private const string Override = "\u202D", Pop = "\u202C";

    // stored name, its letters in drawing order (joined forms for Arabic), and a wrong drawing it must not be
    private static readonly (string Stored, string Drawn, string Wrong)[] Rows =
    [
        ("مومباي", Override + "\u064A\uFE8E\uFE92\uFEE3\uFEEE\uFEE3" + Pop, Override + "يابموم" + Pop),
        ("תל אביב", Override + "ביבא לת" + Pop, Override + "תל אביב" + Pop),
        ("Go to תל אביב", Override + "Go to ביבא לת" + Pop, Override + "Go to תל אביב" + Pop),
    ];

    private static readonly Vector2 CellSize = new(1000, 130);

    public static void Run(RaylibWindow window)
    {
        var clock = new ManualClock(null);
        var loop = new FrameLoop(clock, window);
        var scene = new Node("RightToLeft") { Transform = { Pivot = Vector2.Zero }, Size = new(1080, 1920) };
        scene.Children.Add(Widgets.Panel("Paper", new(540, 960), new(1080, 1920), Color.White));
        for (var row = 0; row < Rows.Length; row++)
        {
            var (stored, drawn, wrong) = Rows[row];
            foreach (var (column, text) in new[] { (0, stored), (1, drawn), (2, wrong) })
                scene.Children.Add(Widgets.Label($"Cell{row}{column}", Center(row, column), CellSize, text, 90, color: Color.Black));
        }
        loop.Scenes.Show(scene);
        for (var i = 0; i < 3; i++) WindowScenarios.Step(loop, clock);
        using var shot = SKBitmap.Decode(WindowScenarios.Shoot(window, loop, clock, "right-to-left"));
        var box = window.Letterbox;
        for (var row = 0; row < Rows.Length; row++)
        {
            var (stored, expected, wrong) = (Ink(shot, box, row, 0), Ink(shot, box, row, 1), Ink(shot, box, row, 2));
            Assert.True(stored.Count(x => x) > 200, $"'{Rows[row].Stored}' is drawn");
            Assert.True(ShotInk.Differing(stored, expected) == 0, $"'{Rows[row].Stored}' draws as its readers write it ({ShotInk.Differing(stored, expected)} pixels differ)");
            Assert.True(ShotInk.Differing(stored, wrong) > 100, $"'{Rows[row].Stored}' is not drawn as stored or unjoined");
        }
    }

    private static Vector2 Center(int row, int column) => new(540, 1700 - (row * 3 + column) * 170);

    private static bool[] Ink(SKBitmap shot, Letterbox box, int row, int column) =>
        ShotInk.In(shot, box, Center(row, column), CellSize);
}
