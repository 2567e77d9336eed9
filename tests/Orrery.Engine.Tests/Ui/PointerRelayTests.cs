/*
 * Checks how a PointerRelay reports a drag and when it leaves the drag to a ScrollView above it.
 * Card builds a relay that logs presses and exits; a test that wants drags adds those actions
 * itself. The shared log keeps the order of events across all the actions.
 */
using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Ui;

public class PointerRelayTests
{
    private readonly TestHost _host = TestHost.Headless();
    private readonly List<string> _log = new();
    private readonly Node _scene = new("Scene") { Transform = { Pivot = Vector2.Zero }, Size = new(1080, 1920) };

    private PointerRelay Card(Node parent)
    {
        var card = parent.Children.Add(new Node("Card") { Position = new(0, 0), Size = new(200, 300) });
        card.AddComponent(new Image());
        var relay = card.AddComponent(new PointerRelay());
        relay.Down.Add(_ => _log.Add("down"));
        relay.Exit.Add(_ => _log.Add("exit"));
        return relay;
    }

    [Fact]
    public void Drag_events_come_in_order_after_the_threshold_with_the_pointer_positions()
    {
        var holder = _scene.Children.Add(new Node("Wheel") { Position = new(540, 960) });
        var relay = Card(holder);
        relay.BeginDrag.Add(e => _log.Add($"begin {e.Position.X}"));
        relay.Drag.Add(e => _log.Add($"drag {e.Delta.X}"));
        relay.EndDrag.Add(_ => _log.Add("end"));
        _host.Show(_scene);
        _host.Drag(new Vector2(540, 960), new Vector2(580, 960), frames: 4);
        // The pointer moves 10 a frame. The first 10 stay below the threshold, so the drag begins
        // at 560 and that same frame brings the first delta; the deltas add up to 30 of the 40
        // units. The pointer never leaves the card, hence no "exit".
        Assert.Equal(new[] { "down", "begin 560", "drag 10", "drag 10", "drag 10", "end" }, _log);
    }

    [Fact]
    public void A_relay_without_drag_actions_leaves_the_drag_to_the_scroll_view_above_and_hears_the_exit()
    {
        var view = _scene.Children.Add(new Node("Fan") { Position = new(540, 960), Size = new(1080, 400) });
        view.AddComponent(new Image { Color = Color.Clear });
        var content = view.Children.Add(new Node("Content") { Size = new(3000, 400) });
        var scroll = view.AddComponent(new ScrollView { Axis = ScrollAxis.Horizontal, Content = content });
        Card(content);
        _host.Show(_scene);
        _host.Drag(new Vector2(540, 960), new Vector2(240, 960), frames: 6);
        Assert.Equal("down", _log[0]);
        Assert.Contains("exit", _log);
        // The pointer travels 300 to the left; the looser bound leaves room for the distance used
        // up before the drag starts.
        Assert.True(content.Position.X < -200, $"the fan scrolled: {content.Position.X}");
        Assert.False(scroll.IsDragging);
    }
}
