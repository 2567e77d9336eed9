using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Ui;

public class ClipCullingTests
{
    [Fact]
    public void Only_rows_that_reach_into_the_clip_are_drawn_and_text_running_past_its_rectangle_counts()
    {
        var host = TestHost.Headless(text: FixedWidthMeasurer.Instance);
        var scene = new Node("Scene") { Transform = { Pivot = Vector2.Zero }, Size = new(1080, 1920) };
        // A 500-tall view from y 1000 to 1500 over 40 rows of 100, 10 apart: rows 0 to 4 reach into it, row 5
        // (top at 950) lies below it.
        scene.Children.Add(Widgets.VerticalScroll("List", new(540, 1500), new(800, 500), Color.Clear, out var content));
        content.GetComponent<VerticalList>()!.Spacing = 10;
        for (var i = 0; i < 40; i++)
            content.Children.Add(Widgets.Panel($"Row{i}", Vector2.Zero, new(800, 100), Color.White));
        // A label whose rectangle lies below the view but whose bottom-aligned lines run up into it: of its five
        // lines (tops at 1175, 1125, 1075, 1025, 975) the first four reach into the view.
        var tall = scene.Children.Add(Widgets.Label("Tall", new(540, 950), new(800, 50), "one\ntwo\nthree\nfour\nfive", 40,
            alignment: TextAlignment.Bottom));
        scene.Find("List")!.Children.Add(tall);
        tall.Position = new Vector2(0, -550);
        host.Show(scene);
        host.Step();

        var commands = host.Backend.LastDrawing!.Commands.ToArray();
        Assert.Equal(5, commands.Count(c => c.Kind == DrawKind.Rectangle));
        Assert.Equal(["one", "two", "three", "four"], commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text));

        host.Get<ScrollView>("Scene/List").NormalizedPosition = 0;
        host.Step();
        Assert.Equal(5, host.Backend.LastDrawing!.Commands.ToArray().Count(c => c.Kind == DrawKind.Rectangle));
    }

    [Fact]
    public void A_long_text_in_a_scrolling_view_draws_only_the_lines_inside_the_view()
    {
        var host = TestHost.Headless(text: FixedWidthMeasurer.Instance);
        var scene = new Node("Scene") { Transform = { Pivot = Vector2.Zero }, Size = new(1080, 1920) };
        // Lines of 40 are 50 apart: a 500-tall view shows ten of them, at most eleven touch it.
        scene.Children.Add(Widgets.VerticalScroll("List", new(540, 1500), new(800, 500), Color.Clear, out var content));
        var text = string.Join("\n", Enumerable.Range(0, 10_000).Select(i => $"line {i}"));
        var label = content.Children.Add(Widgets.Label("Long", Vector2.Zero, new(800, 50), text, 40, alignment: TextAlignment.TopLeft));
        label.GetComponent<Label>()!.Height = LabelHeight.FitText;
        host.Show(scene);
        // A text this long is laid out in the background.
        host.StepUntil(() => label.GetComponent<Label>()!.Lines.Count == 10_000);
        host.Step();

        var drawn = host.Backend.LastDrawing!.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToList();
        Assert.InRange(drawn.Count, 10, 11);
        Assert.Equal("line 0", drawn[0]);

        host.Get<ScrollView>("Scene/List").NormalizedPosition = 0;
        host.Step();
        drawn = host.Backend.LastDrawing!.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToList();
        Assert.InRange(drawn.Count, 10, 11);
        Assert.Equal("line 9999", drawn[^1]);
    }
}
