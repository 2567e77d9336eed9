using System.Buffers;
using Orrery.Engine.Loop;

namespace Orrery.Engine.Tree;

/// <summary>Runs the shown and hidden steps when a node's place in a running tree changes.
/// Shown steps run parent first, then children in order; hidden steps run children first, then the parent.</summary>
internal static class Lifecycle
{
    /// <summary>Moves a subtree into a loop (or out of it with null) and runs the steps that follow.</summary>
    public static void Attach(Node node, FrameLoop? loop)
    {
        if (loop is null)
        {
            HideSubtree(node);
            SetLoop(node, null);
            return;
        }
        SetLoop(node, loop);
        Refresh(node);
    }

    /// <summary>Brings a node's shown-in-tree state (and its subtree's) up to date.</summary>
    public static void Refresh(Node node)
    {
        var shouldShow = ShouldShow(node);
        if (shouldShow == node.IsShownInTree) return;
        if (shouldShow) ShowSubtree(node);
        else HideSubtree(node);
    }

    /// <summary>Runs a component's created step (first time) and shown step, if its node is shown.</summary>
    public static void Activate(Component c)
    {
        if (c.IsDestroyed || c.Node is null) return;
        if (!c.IsCreated)
        {
            c.IsCreated = true;
            Steps.Run(c, static x => x.OnCreated(), "created");
        }
        if (!c.Node.IsShownInTree || !c.IsEnabled || c.IsActive || c.IsDestroyed) return;
        c.IsActive = true;
        c.Node.Loop?.Components.Register(c);
        Steps.Run(c, static x => x.OnShown(), "shown");
    }

    /// <summary>Runs a component's hidden step if it was active; stops its routines when asked.</summary>
    public static void Deactivate(Component c, bool stopRoutines)
    {
        if (stopRoutines) c.StopAllRoutines();
        if (!c.IsActive) return;
        c.IsActive = false;
        c.Node?.Loop?.Components.Unregister(c);
        Steps.Run(c, static x => x.OnHidden(), "hidden");
    }

    private static bool ShouldShow(Node node)
    {
        if (node.Loop is null || !node.IsShownSelf || node.IsDestroyed) return false;
        return node.Parent is null ? node.Loop.IsRoot(node) : node.Parent.IsShownInTree;
    }

    // Children and components are walked from a snapshot: a step may add or remove siblings (or the node itself),
    // and every node that was there when the walk began gets its step.
    private static void ShowSubtree(Node node)
    {
        node.IsShownInTree = true;
        var components = Snapshot(node.Components);
        for (var i = 0; i < components.Count && node.IsShownInTree; i++)
            if (components.Items[i].Node == node) Activate(components.Items[i]);
        components.Return();
        if (!node.IsShownInTree) return;
        var children = Snapshot(node.Children);
        for (var i = 0; i < children.Count && node.IsShownInTree; i++)
            if (children.Items[i].Parent == node) Refresh(children.Items[i]);
        children.Return();
    }

    private static void HideSubtree(Node node)
    {
        if (!node.IsShownInTree) return;
        node.IsShownInTree = false;
        var children = Snapshot(node.Children);
        for (var i = 0; i < children.Count; i++)
            if (children.Items[i].Parent == node) HideSubtree(children.Items[i]);
        children.Return();
        var components = Snapshot(node.Components);
        for (var i = 0; i < components.Count; i++) Deactivate(components.Items[i], stopRoutines: true);
        components.Return();
    }

    private static Copy<T> Snapshot<T>(IReadOnlyList<T> list)
    {
        var items = ArrayPool<T>.Shared.Rent(list.Count);
        for (var i = 0; i < list.Count; i++) items[i] = list[i];
        return new Copy<T>(items, list.Count);
    }

    private readonly record struct Copy<T>(T[] Items, int Count)
    {
        public void Return() => ArrayPool<T>.Shared.Return(Items, clearArray: true);
    }

    private static void SetLoop(Node node, FrameLoop? loop)
    {
        node.Loop = loop;
        for (var i = 0; i < node.Children.Count; i++) SetLoop(node.Children[i], loop);
    }
}
