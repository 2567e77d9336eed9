/*
 * Checks how overlapping Trigger2D areas report to listeners on both nodes. Area builds a 100 by
 * 100 node with a trigger and a Listener, which writes its own name and the other side's tag to
 * the shared log, so the exact list shows who was told, of whom and in what order. A move is
 * noticed at the next step.
 */
using System.Numerics;
using Orrery.Engine.Motion;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Tests.Motion;

public class TriggerTests
{
    private readonly TestHost _host = TestHost.Headless();
    private readonly List<string> _log = new();

    private Node Area(string name, string tag, Vector2 at)
    {
        var node = new Node(name) { Tag = tag, Position = at, Size = new(100, 100) };
        node.AddComponent(new Trigger2D());
        node.AddComponent(new Listener(_log, name));
        return node;
    }

    [Fact]
    public void Entering_tells_both_sides_once_with_the_other_tag_and_leaving_tells_the_exit()
    {
        var card = Area("Card", "Card", new(0, 0));
        var slot = Area("Slot", "TarotCardContainer2", new(500, 0));
        _host.Show(new Node("Scene") { Children = { card, slot } });
        _host.Step();
        Assert.Empty(_log);
        card.Position = new(450, 0);
        // Areas 100 wide and 50 apart overlap. Three steps still give one enter per side, as
        // staying inside reports nothing.
        _host.Step(3);
        Assert.Equal(new[] { "Card enter TarotCardContainer2", "Slot enter Card" }, _log);
        _log.Clear();
        card.Position = new(0, 0);
        _host.Step();
        Assert.Equal(new[] { "Card exit TarotCardContainer2", "Slot exit Card" }, _log);
    }

    [Fact]
    public void Hiding_an_overlapping_area_ends_the_overlap_and_hidden_areas_never_enter()
    {
        var card = Area("Card", "Card", new(0, 0));
        var slot = Area("Slot", "Slot", new(50, 0));
        // Placed where it would overlap both others, so its absence from the log comes from being
        // hidden.
        var hidden = Area("Hidden", "Hidden", new(0, 50));
        hidden.Hide();
        _host.Show(new Node("Scene") { Children = { card, slot, hidden } });
        _host.Step();
        // The exits arrive within Hide itself; no step runs before the check.
        card.Hide();
        Assert.Equal(new[] { "Card enter Slot", "Slot enter Card", "Card exit Slot", "Slot exit Card" }, _log);
        Assert.DoesNotContain(_log, l => l.Contains("Hidden"));
    }

    private sealed class Listener(List<string> log, string name) : Component, ITriggerListener
    {
        public void OnTriggerEnter(Trigger2D other) => log.Add($"{name} enter {other.Tag}");
        public void OnTriggerExit(Trigger2D other) => log.Add($"{name} exit {other.Tag}");
    }
}
