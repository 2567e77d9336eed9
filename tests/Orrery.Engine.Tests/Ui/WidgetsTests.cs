/*
 * Builds a button, an input field and a scrolling list with the Widgets helpers and uses them as a
 * player would, by shown text, click, typing and drag. The steps share one scene and run in order:
 * the placeholder has to be seen before typing hides it, and the list is checked at its top before
 * it is dragged.
 */
using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Ui;

public class WidgetsTests
{
    [Fact]
    public void Built_widgets_work_through_the_pointer_and_keyboard()
    {
        var host = TestHost.Headless();
        var clicks = 0;
        var scene = new Node("Scene") { Transform = { Pivot = Vector2.Zero }, Size = new(1080, 1920) };
        scene.Children.Add(Widgets.Button("Ok", new(540, 1700), new(300, 100), "OK", Color.White, Color.Black, () => clicks++));
        scene.Children.Add(Widgets.InputField("Name", new(540, 1500), new(600, 100), "Your name", Color.White, Color.Black));
        scene.Children.Add(Widgets.VerticalScroll("List", new(540, 1300), new(800, 600), Color.Black, out var content));
        for (var i = 0; i < 20; i++)
            content.Children.Add(Widgets.Panel($"Row{i}", Vector2.Zero, new(800, 100), Color.White));
        host.Show(scene);
        host.Step();

        host.ClickText("OK");
        // A text that is not on screen raises an exception instead of being ignored, and the click
        // count of 1 below shows nothing else was pressed.
        Assert.Throws<Orrery.Engine.Testing.TestHostException>(() => host.ClickText("Cancel"));
        Assert.Contains("Your name", host.VisibleTexts());
        host.Click("Scene/Name");
        host.Type("Ada");
        Assert.Equal(1, clicks);
        Assert.Equal("Ada", host.ReadLabel("Scene/Name/Text"));
        Assert.False(host.IsShown("Scene/Name/Placeholder"));
        Assert.DoesNotContain("Your name", host.VisibleTexts());
        // Twenty rows of 100 without spacing: the content has taken the height of its rows.
        Assert.Equal(2000, content.Size.Y);
        Assert.Equal(1f, host.Get<ScrollView>("Scene/List").NormalizedPosition);
        host.Drag(new Vector2(540, 900), new Vector2(540, 1100), frames: 4);
        // The pointer moves 200 up; half of that is enough to show that the content follows.
        Assert.True(content.Position.Y > 100);
    }
}
