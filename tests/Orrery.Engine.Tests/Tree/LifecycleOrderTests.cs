/*
 * Fixes the order in which nodes and components go through their lifecycle steps. Probe components
 * write "name:step" into one shared list, so the order of its entries is the order of the calls,
 * and tests clear it to look at a single stage. TestHost shows a tree and runs frames one at a
 * time through Step. The small Action components at the end run a callback inside a given step,
 * which lets tests change the tree while the engine is walking it.
 */
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Tests.Tree;

public class LifecycleOrderTests
{
    private readonly List<string> _log = new();
    private readonly TestHost _host = TestHost.Headless(TimeSpan.FromMilliseconds(20));

    /// <summary>
    /// Returns a tree not yet shown, so a test can still hide nodes or add components before the
    /// first steps run.
    /// </summary>
    private Node Tree()
    {
        // root ─ a ─ a1
        //      └ b
        var root = new Node("Root") { Components = { new Probe(_log, "root") } };
        var a = root.Children.Add(new Node("A") { Components = { new Probe(_log, "a") } });
        a.Children.Add(new Node("A1") { Components = { new Probe(_log, "a1") } });
        root.Children.Add(new Node("B") { Components = { new Probe(_log, "b") } });
        return root;
    }

    [Fact]
    public void Showing_runs_created_then_shown_parent_first_and_the_first_frame_runs_the_phases_in_order()
    {
        _host.Show(Tree());
        // Each node finishes both steps before its children begin, so a child can rely on its
        // parent being ready.
        Assert.Equal(new[]
        {
            "root:created", "root:shown", "a:created", "a:shown", "a1:created", "a1:shown", "b:created", "b:shown",
        }, _log);
        _log.Clear();
        _host.Step();
        // Phases go across the whole tree: every node ends one before any node starts the next.
        // The 20 ms frame gives one fixed step here.
        Assert.Equal(new[]
        {
            "root:first", "a:first", "a1:first", "b:first",
            "root:fixed", "a:fixed", "a1:fixed", "b:fixed",
            "root:frame", "a:frame", "a1:frame", "b:frame",
            "root:after", "a:after", "a1:after", "b:after",
        }, _log);
    }

    [Fact]
    public void Hiding_runs_hidden_children_first_and_showing_again_does_not_create_again()
    {
        var root = _host.Show(Tree());
        _host.Step();
        _log.Clear();
        root.Find("A")!.Hide();
        // Hiding goes the opposite way to showing, so a child is told while its parent has not yet
        // been.
        Assert.Equal(new[] { "a1:hidden", "a:hidden" }, _log);
        _log.Clear();
        root.Find("A")!.Show();
        Assert.Equal(new[] { "a:shown", "a1:shown" }, _log);
        _log.Clear();
        _host.Step();
        // The first-frame step belongs to the life of the component, not to each showing, so it
        // does not repeat.
        Assert.DoesNotContain("a:first", _log);
    }

    [Fact]
    public void Hidden_ancestor_keeps_a_shown_child_from_being_created_until_the_ancestor_shows()
    {
        var root = Tree();
        root.Find("A")!.Hide();
        _host.Show(root);
        Assert.DoesNotContain("a1:created", _log);
        // The child's own flag stays true under a hidden parent; only the combined state is false.
        // That is why showing A alone is enough to create A1.
        Assert.True(root.Find("A/A1")!.IsShownSelf);
        Assert.False(root.Find("A/A1")!.IsShownInTree);
        root.Find("A")!.Show();
        Assert.Contains("a1:created", _log);
    }

    [Fact]
    public void Destruction_happens_at_the_end_of_the_frame_with_hidden_then_destroyed_steps()
    {
        var root = _host.Show(Tree());
        _host.Step();
        _log.Clear();
        var b = root.Find("B")!;
        // The callback sits on the root, whose frame step comes before B's, so B is asked to go
        // while its own step is still ahead.
        var destroyer = root.AddComponent(new ActionOnFrame(() => b.Destroy()));
        _host.Step();
        var frameIndex = _log.IndexOf("b:frame");
        Assert.True(frameIndex >= 0, "b still gets its frame step in the frame destruction is asked");
        // Takes all that follows "b:after". If that entry were missing, IndexOf would give -1,
        // nothing would be skipped and the comparison would fail.
        Assert.Equal(new[] { "b:hidden", "b:destroyed" }, _log.Skip(_log.IndexOf("b:after") + 1));
        Assert.Null(root.Find("B"));
        Assert.True(b.IsDestroyed);
        destroyer.Destroy();
        _log.Clear();
        root.DestroyChildren();
        // Root, A and A1 are still found, since destruction waits for the end of the next frame.
        Assert.Equal(3, root.GetComponentsInChildren<Probe>().Count);
        _host.Step();
        Assert.Empty(root.Children);
        // The whole subtree is hidden before any of it is destroyed, children first in both
        // rounds. SkipWhile passes over the ordinary frame entries.
        Assert.Equal(new[] { "a1:hidden", "a:hidden", "a1:destroyed", "a:destroyed" }, _log.SkipWhile(l => !l.EndsWith(":hidden")));
    }

    [Fact]
    public void A_component_that_removes_itself_goes_at_the_end_of_the_frame_and_the_node_stays()
    {
        var root = _host.Show(Tree());
        var fade = root.Find("B")!.AddComponent(new ActionOnFrame(() => { }));
        _host.Step();
        _log.Clear();
        fade.Destroy();
        // Destroy only marks the component; it can be found until the frame ends.
        Assert.Same(fade, root.Find("B")!.GetComponent<ActionOnFrame>());
        _host.Step();
        Assert.Null(root.Find("B")!.GetComponent<ActionOnFrame>());
        Assert.True(fade.IsDestroyed);
        Assert.Contains("b:after", _log);
        Assert.DoesNotContain("b:hidden", _log);
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_others_still_run()
    {
        var root = Tree();
        root.Find("A")!.GetComponent<Probe>()!.IsFailingInFrame = true;
        _host.Show(root);
        _host.Step(2);
        Assert.Equal(2, _log.Count(l => l == "b:frame"));
        // A's own later phase runs as well, in both frames, so a throw costs only the step it
        // happened in.
        Assert.Equal(2, _log.Count(l => l == "a:after"));
    }

    [Fact]
    public void Component_added_to_a_shown_node_starts_at_once_and_gets_its_first_frame_next_frame()
    {
        var root = _host.Show(new Node("Root"));
        root.AddComponent(new Probe(_log, "late"));
        Assert.Equal(new[] { "late:created", "late:shown" }, _log);
        _host.Step();
        // Index 2 comes right after the two entries logged at once, so the first-frame step leads
        // the next frame.
        Assert.Equal("late:first", _log[2]);
    }

    [Fact]
    public void A_child_that_removes_itself_when_shown_does_not_keep_its_next_sibling_from_its_shown_step()
    {
        var root = Tree();
        var a = root.Find("A")!;
        a.AddComponent(new ActionOnShown(() => root.Children.Remove(a)));
        // Hidden before the host gets it, so the shown pass under test begins at root.Show()
        // below.
        root.Hide();
        _host.Show(root);
        _log.Clear();
        root.Show();
        // Removing A moves B from index 1 to 0 during the walk; a plain index loop would then step
        // past B.
        Assert.Contains("b:shown", _log);
        Assert.True(root.Find("B")!.IsShownInTree);
        Assert.Null(a.Parent);
    }

    [Fact]
    public void A_child_that_removes_itself_when_hidden_does_not_leave_its_next_sibling_running_under_a_hidden_parent()
    {
        var root = _host.Show(Tree());
        var a = root.Find("A")!;
        a.AddComponent(new ActionOnHidden(() => root.Children.Remove(a)));
        _host.Step();
        root.Hide();
        Assert.Contains("b:hidden", _log);
        // The flag and the missing frame step below are checked apart from the log, since B could
        // be told it is hidden and still be run.
        Assert.False(root.Find("B")!.IsShownInTree);
        _log.Clear();
        _host.Step();
        Assert.DoesNotContain("b:frame", _log);
    }
}

internal sealed class ActionOnShown(Action action) : Component
{
    protected internal override void OnShown() => action();
}

internal sealed class ActionOnHidden(Action action) : Component
{
    protected internal override void OnHidden() => action();
}

internal sealed class ActionOnFrame(Action action) : Component
{
    protected internal override void OnFrame(Orrery.Engine.Loop.FrameTime time) => action();
}
