/*
 * A request marks its target pending, so repeats are ignored, then queues it on the loop or calls
 * DestroyNow. Destroying a node unlinks only the top node and marks its whole subtree. Node and
 * component paths both end in Finish.
 */
namespace Orrery.Engine.Tree;

/// <summary>Carries out destruction requests: at the end of the frame for nodes in a running tree,
/// at once for detached ones.</summary>
internal static class Destruction
{
    public static void Request(Node node)
    {
        if (node.IsDestroyed || node.IsDestroyPending) return;
        node.IsDestroyPending = true;
        if (node.Loop is { } loop) loop.EndOfFrame.Queue(node);
        else DestroyNow(node);
    }

    public static void Request(Component component)
    {
        if (component.IsDestroyed || component.IsDestroyPending) return;
        component.IsDestroyPending = true;
        if (component.Node?.Loop is { } loop) loop.EndOfFrame.Queue(component);
        else DestroyNow(component);
    }

    public static void DestroyNow(Node node)
    {
        if (node.IsDestroyed) return;
        if (node.Parent is { } parent) parent.Children.Remove(node);
        else if (node.Loop is { } loop) loop.DetachRoot(node);
        Lifecycle.Attach(node, null);
        MarkDestroyed(node);
    }

    public static void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        Lifecycle.Deactivate(c, stopRoutines: true);
        Finish(c);
        // Removed last, so the component's node and its list entry are still there during the
        // destroyed step.
        c.Node?.Components.RemoveNow(c);
    }

    private static void MarkDestroyed(Node node)
    {
        // Children go first, so for A with child B, B's components get their destroyed step before
        // A's.
        for (var i = 0; i < node.Children.Count; i++) MarkDestroyed(node.Children[i]);
        for (var i = 0; i < node.Components.Count; i++) Finish(node.Components[i]);
        node.IsDestroyed = true;
    }

    private static void Finish(Component c)
    {
        if (c.IsDestroyed) return;
        // Set before the destroyed step runs, so destroying the component again from inside that
        // step returns early.
        c.IsDestroyed = true;
        c.CancelInvoke();
        c.StopAllRoutines();
        if (c.IsCreated) Steps.Run(c, static x => x.OnDestroyed(), "destroyed");
    }
}
