/*
 * Checks drag and drop of tagged panels by feeding pointer input to a headless host and reading
 * node positions afterwards. The constructor builds one scene with two tagged panels and an
 * untagged one. Tests then either perform a whole drag in one call or move the pointer frame by
 * frame to look at the state in mid-drag.
 */
using System.Numerics;
using Orrery.App.Pages.Tarot;
using Orrery.Engine.Drawing;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Pages.Tarot;

/// Dragging elements tagged "UIDraggable": dropped on another they swap places, elsewhere they go back.
public sealed class UIElementDraggerTests
{
    private readonly TestHost _host = TestHost.Headless();
    private readonly Node _a, _b, _plain;

    public UIElementDraggerTests()
    {
        var scene = _host.Show(new Node("Scene"));
        scene.AddComponent(new UIElementDragger());
        _plain = scene.Children.Add(Widgets.Panel("Plain", new Vector2(800, 800), new Vector2(100, 100), Color.White));
        _a = scene.Children.Add(Widgets.Panel("A", new Vector2(200, 200), new Vector2(100, 100), Color.White));
        _b = scene.Children.Add(Widgets.Panel("B", new Vector2(500, 200), new Vector2(100, 100), Color.White));
        _a.Tag = _b.Tag = UIElementDragger.DRAGGABLE_TAG;
        _host.Step();
    }

    [Fact]
    public void An_element_dropped_on_another_swaps_places_with_it()
    {
        // The drop point is 10 units off B's position on both axes but still over B, so exact
        // equality shows that A takes B's place and not the pointer's.
        _host.Drag(new Vector2(200, 200), new Vector2(510, 190));
        Assert.Equal(new Vector2(500, 200), _a.Transform.WorldPosition);
        Assert.Equal(new Vector2(200, 200), _b.Transform.WorldPosition);
        Assert.True(_a.GetComponent<Image>()!.ReceivesPointer);
    }

    /// <summary>
    /// (650, 650) is empty space, while (800, 800) lies on the untagged panel, which must not count
    /// as a swap target.
    /// </summary>
    [Theory]
    [InlineData(650, 650)]
    [InlineData(800, 800)]
    public void An_element_dropped_off_any_draggable_goes_back(float x, float y)
    {
        _host.Drag(new Vector2(200, 200), new Vector2(x, y));
        Assert.Equal(new Vector2(200, 200), _a.Transform.WorldPosition);
        Assert.Equal(new Vector2(800, 800), _plain.Transform.WorldPosition);
    }

    [Fact]
    public void The_dragged_element_follows_the_pointer_on_top_and_an_untagged_one_stays()
    {
        _host.Backend.MovePointer(new Vector2(500, 200));
        _host.Backend.SetPointerDown(true);
        // The press gets its own frame before the pointer moves, so the drag starts on B.
        _host.Step();
        _host.Backend.MovePointer(new Vector2(300, 600));
        _host.Step();
        Assert.Equal(new Vector2(300, 600), _b.Transform.WorldPosition);
        // The last child is the topmost one.
        Assert.Equal(_b, _b.Parent!.Children[^1]);
        _host.Backend.SetPointerDown(false);
        _host.Step();

        _host.Drag(new Vector2(800, 800), new Vector2(100, 100));
        Assert.Equal(new Vector2(800, 800), _plain.Transform.WorldPosition);
    }
}
