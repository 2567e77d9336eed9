/*
 * Draws sample characters in a real window, one per cell of a grid, and judges them from a
 * screenshot. Each scenario builds a scene on a white panel, steps the frame loop with a manual
 * clock, takes the shot and reads each cell back as an array of ink flags. Comparing these arrays
 * pixel by pixel with a reference cell tells a real glyph from a substitute. CellCenter serves
 * both drawing and reading, so the two must keep using the same cell numbers.
 */
using System.Numerics;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;
using SkiaSharp;

namespace Orrery.Engine.Tests.Backends.Raylib;

/// <summary>Characters outside the atlas's first ranges drawn through the real window: each must come out as
/// its own glyph, not as the fallback "?" and not as nothing.</summary>
internal static class GlyphScenario
{
    private const float CellSize = 150;
    /// <summary>
    /// The order matters to the checks in Run: cell 0 is the fallback that the others are compared
    /// with, 7 and 8 are "e" without and with a combining acute, and 9 is "a" with a combining dot
    /// below.
    /// </summary>
    private static readonly string[] Cells = ["?", "ș", "ț", "Đ", "Ẵ", "λ", "Ж", "e", "e\u0301", "a\u0323"];

    public static void Run(RaylibWindow window)
    {
        var clock = new ManualClock(null);
        var loop = new FrameLoop(clock, window);
        var scene = new Node("Glyphs") { Transform = { Pivot = Vector2.Zero }, Size = new(1080, 1920) };
        scene.Children.Add(Widgets.Panel("Paper", new(540, 960), new(1080, 1920), Color.White));
        for (var i = 0; i < Cells.Length; i++)
            scene.Children.Add(Widgets.Label("Cell" + i, CellCenter(i), new(CellSize, CellSize), Cells[i], 110, color: Color.Black));
        scene.Children.Add(Widgets.Label("Names", new(540, 900), new(1040, 90), "Timișoara · Constanța · Đà Nẵng", 60, color: Color.Black));
        scene.Children.Add(Widgets.Label("Scripts", new(540, 780), new(1040, 90), "Αθήνα · Москва · Tiếng Việt", 60, color: Color.Black));
        loop.Scenes.Show(scene);
        for (var i = 0; i < 3; i++) WindowScenarios.Step(loop, clock);
        using var shot = SKBitmap.Decode(WindowScenarios.Shoot(window, loop, clock, "glyphs"));
        var box = window.Letterbox;
        var fallback = Ink(shot, box, 0);
        for (var i = 1; i < Cells.Length; i++)
        {
            var ink = Ink(shot, box, i);
            // Ink alone is not enough, since a fallback mark has ink too; the comparison below
            // rules that out.
            Assert.True(ink.Count(x => x) > 40, $"'{Cells[i]}' is drawn");
            var differing = ink.Zip(fallback).Count(p => p.First != p.Second);
            Assert.True(differing > 40, $"'{Cells[i]}' is its own glyph, not the fallback ({differing} pixels differ)");
        }
        // Compares cell 8 with cell 7, the same letter without its accent, so the extra ink can
        // only come from the mark.
        Assert.True(Ink(shot, box, 8).Count(x => x) > Ink(shot, box, 7).Count(x => x) + 10, "the combining acute adds its mark");
        Assert.True(Ink(shot, box, 9).Count(x => x) > Ink(shot, box, 9).Length / 200, "the dot below is drawn");
    }

    /// <summary>Emoji from the symbol font when the machine has one; a character no font has as the one replacement
    /// mark, never "?" and never nothing.</summary>
    public static void RunSymbols(RaylibWindow window)
    {
        // Cell 0 is the replacement mark that the rest are measured against, 1 and 2 are emoji, 3
        // is a private-use code point that no font is expected to have, and 4 is the question
        // mark.
        string[] cells = ["\uFFFD", "\U0001F680", "\U0001F319", "\U0010FFFD", "?"];
        var clock = new ManualClock(null);
        var loop = new FrameLoop(clock, window);
        var scene = new Node("Symbols") { Transform = { Pivot = Vector2.Zero }, Size = new(1080, 1920) };
        scene.Children.Add(Widgets.Panel("Paper", new(540, 960), new(1080, 1920), Color.White));
        for (var i = 0; i < cells.Length; i++)
            scene.Children.Add(Widgets.Label("Cell" + i, CellCenter(i), new(CellSize, CellSize), cells[i], 110, color: Color.Black));
        loop.Scenes.Show(scene);
        for (var i = 0; i < 3; i++) WindowScenarios.Step(loop, clock);
        // The request only asks for a picture; the step after it draws the frame that is saved, so
        // the file must not be read before that.
        Assert.True(window.Screenshots.Request("symbols"));
        WindowScenarios.Step(loop, clock);

        using var shot = SKBitmap.Decode(Path.Combine(WindowScenarios.ShotFolder, "symbols.png"));
        var box = window.Letterbox;
        var replacement = Ink(shot, box, 0);
        // Counts the pixels where a cell and the replacement mark disagree. Below 10 is taken as
        // the same glyph and above 40 as another one, which leaves room for small drawing
        // differences.
        int Differing(int cell) => Ink(shot, box, cell).Zip(replacement).Count(p => p.First != p.Second);
        Assert.True(replacement.Count(x => x) > 40, "the replacement mark is drawn");
        Assert.True(Differing(3) < 10, "a character no font has is the replacement mark");
        Assert.True(Differing(4) > 40, "the replacement mark is not a question mark");
        // The right result depends on the machine: with a symbol font the emoji must differ from
        // the replacement mark, without one they must equal it.
        var hasSymbols = Orrery.Engine.Services.Fonts.FontLocator.Find().Symbols is not null;
        foreach (var emoji in new[] { 1, 2 })
        {
            Assert.True(Ink(shot, box, emoji).Count(x => x) > 40, $"'{cells[emoji]}' is drawn");
            if (hasSymbols) Assert.True(Differing(emoji) > 40, $"'{cells[emoji]}' comes from the symbol font");
            else Assert.True(Differing(emoji) < 10, $"'{cells[emoji]}' is the replacement mark without a symbol font");
        }
    }

    /// <summary>
    /// Five cells to a row, 200 apart, with 220 between rows. Cell 7 is in column 2 of row 1, so
    /// its center is (120 + 400, 1500 - 220) = (520, 1280). Cells are 150 wide, which leaves a gap
    /// of 50, so no cell reads its neighbour's ink.
    /// </summary>
    private static Vector2 CellCenter(int i) => new(120 + i % 5 * 200, 1500 - i / 5 * 220);

    private static bool[] Ink(SKBitmap shot, Letterbox box, int cell) =>
        ShotInk.In(shot, box, CellCenter(cell), new Vector2(CellSize, CellSize));
}
