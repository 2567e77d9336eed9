/*
 * Checks how a Label lays out, sizes and draws its text, by stepping a headless host and reading
 * back the node and the recorded draw commands. Each test builds a node with a label, shows it
 * under a scene node and steps, since the expected positions and heights are read only after a
 * frame has run. Widths and line heights come from a fixed-width measurer, so the expected numbers
 * can be worked out by hand. GatedMeasurer wraps that measurer to hold back a layout running on
 * another thread.
 */
using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Ui;

public class LabelTests
{
    // Fixed-width bold text at size 20: 11 units a character (a line of 4 is 44 wide), lines 25 apart. The label is 200 × 100 centred on (500, 500).
    [Theory]
    [InlineData(TextAlignment.TopLeft, 400, 550)]
    [InlineData(TextAlignment.Top, 478, 550)]
    [InlineData(TextAlignment.Right, 556, 525)]
    [InlineData(TextAlignment.Center, 478, 525)]
    [InlineData(TextAlignment.BottomLeft, 400, 500)]
    public void Lines_are_placed_by_alignment_with_their_top_left_corner(TextAlignment alignment, float x, float top)
    {
        var host = TestHost.Headless(text: FixedWidthMeasurer.Instance);
        var node = new Node("Label") { Position = new(500, 500), Size = new(200, 100) };
        node.AddComponent(new Label { Text = "abcd\nefgh", FontSize = 20, Alignment = alignment, IsBold = true, Color = Color.Black });
        host.Show(new Node("Scene") { Children = { node } });
        host.Step();
        var texts = host.Backend.LastDrawing!.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).ToArray();
        Assert.Equal(new[] { "abcd", "efgh" }, texts.Select(t => t.Text));
        // Y grows upward: the box spans 400–600 across and 450–550 up. Centred, the two lines make
        // a block 50 high, so its top is 500 + 25 = 525, and x is 500 - 44 / 2 = 478.
        Assert.Equal(new Vector2(x, top), texts[0].Position);
        Assert.Equal(top - 25, texts[1].Position.Y);
        // For a text command, Radius carries the font size.
        Assert.All(texts, t => Assert.Equal((20f, FontWeight.Bold), (t.Radius, t.Weight)));
    }

    [Theory]                                  // text, the node's height: 25 units a line
    [InlineData("one\n\ntwo\n\n", 75)]         // the blank lines after the last written one take no room
    [InlineData("one\n\n\n", 25)]
    [InlineData("one\ntwo", 50)]
    [InlineData("\n\n", 25)]                   // nothing written keeps one line's room
    public void Fit_written_text_leaves_out_the_blank_lines_at_the_end(string text, float height)
    {
        var host = TestHost.Headless(text: FixedWidthMeasurer.Instance);
        // The starting height of 10 equals none of the expected heights, so a label that never
        // resized its node would fail.
        var node = new Node("Label") { Size = new(400, 10) };
        node.AddComponent(new Label { Text = text, FontSize = 20, Height = LabelHeight.FitWrittenText });
        host.Show(new Node("Scene") { Children = { node } });
        host.Step();
        Assert.Equal(height, node.Size.Y);
    }

    [Fact]
    public void Fit_text_height_follows_the_wrapped_lines_and_scale_enlarges_the_drawn_size()
    {
        var host = TestHost.Headless(text: FixedWidthMeasurer.Instance);
        var node = new Node("Label") { Size = new(100, 10) };
        node.Transform.Scale = new Vector2(2, 2);
        var label = node.AddComponent(new Label { Text = "one two three", FontSize = 20, Height = LabelHeight.FitText });
        host.Show(new Node("Scene") { Children = { node } });
        host.Step();
        // Two wrapped lines of 25, in the node's own units: the scale of 2 does not enter the
        // height.
        Assert.Equal(50, node.Size.Y);
        // The drawn size does take the scale: 20 × 2 = 40.
        Assert.Equal(40, host.Backend.LastDrawing!.Commands[0].Radius);
        label.Text = "";
        host.Step();
        Assert.Equal(25, node.Size.Y);
    }

    [Fact]
    public void A_long_text_is_laid_out_off_the_frame_and_shows_once_ready()
    {
        // The measurer holds the worker thread's measuring until released: frames go on meanwhile, and the label
        // keeps its previous text and height until the long one is laid out.
        var measurer = new GatedMeasurer(gateAt: 1_000);
        var host = TestHost.Headless(text: measurer);
        var node = new Node("Label") { Size = new(800, 50) };
        var label = node.AddComponent(new Label { Text = "short", FontSize = 20, Height = LabelHeight.FitText });
        host.Show(new Node("Scene") { Children = { node } });
        host.Step();
        // Each word with its space is 5 characters, so the ten extra words put the length at least
        // 45 above BackgroundLayoutChars, whatever the division rounds off.
        var longText = string.Join(' ', Enumerable.Repeat("word", Label.BackgroundLayoutChars / 5 + 10));

        label.Text = longText;
        host.Step(3);
        Assert.True(label.IsLayingOut);
        Assert.Equal(["short"], label.Lines);
        Assert.Equal(25, node.Transform.Height);

        measurer.Release();
        host.StepUntil(() => !label.IsLayingOut);
        Assert.True(label.Lines.Count > 100);
        // Wrapping may drop the spaces at line breaks, so they are left out of the comparison;
        // what remains shows that no word is lost, repeated or moved.
        Assert.Equal(longText.Replace(" ", ""), string.Concat(label.Lines).Replace(" ", ""));
        Assert.Equal(label.Lines.Count * 25f, node.Transform.Height);
    }

    /// <summary>
    /// Must be constructed on the thread that steps the host, because that thread is remembered as
    /// the one never to block.
    /// </summary>
    private sealed class GatedMeasurer(int gateAt) : ITextMeasurer
    {
        private readonly ManualResetEventSlim _gate = new();
        private int _longCalls;

        public void Release() => _gate.Set();

        public float MeasureWidth(ReadOnlySpan<char> text, float size, FontWeight weight)
        {
            // Calls from the loop thread stop at the first condition and are not counted. Of the
            // others only the one numbered gateAt waits, and the time limit lets the worker go on
            // even if Release is never called.
            if (Environment.CurrentManagedThreadId != LoopThread && Interlocked.Increment(ref _longCalls) == gateAt)
                _gate.Wait(TimeSpan.FromSeconds(10));
            return FixedWidthMeasurer.Instance.MeasureWidth(text, size, weight);
        }

        public float LineHeight(float size) => FixedWidthMeasurer.Instance.LineHeight(size);

        private int LoopThread { get; } = Environment.CurrentManagedThreadId;
    }
}
