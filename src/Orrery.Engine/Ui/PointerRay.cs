using System.Numerics;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>The ray query: which receiving graphics lie under a canvas point. Later-drawn graphics are nearer;
/// hidden nodes, disabled graphics, graphics that do not receive the pointer and parts clipped away are skipped.</summary>
public static class PointerRay
{
    /// <summary>The nearest receiving graphic under the point, or null.</summary>
    public static Graphic? Topmost(IReadOnlyList<Node> roots, Vector2 point)
    {
        Graphic? top = null;
        VisitAll(roots, point, ref top, null);
        return top;
    }

    /// <summary>Fills <paramref name="hits"/> with every receiving graphic under the point, nearest first.</summary>
    public static void All(IReadOnlyList<Node> roots, Vector2 point, List<Graphic> hits)
    {
        hits.Clear();
        Graphic? top = null;
        VisitAll(roots, point, ref top, hits);
        hits.Reverse();
    }

    // In drawing order: the tree, then the window overlays, which are drawn over everything. The first walk leaves
    // out what a clip hides, and an overlay may lie there, so the whole tree is searched for them when the walk met
    // one or the last frame drew one; otherwise (nearly always) there is none to find.
    private static void VisitAll(IReadOnlyList<Node> roots, Vector2 point, ref Graphic? top, List<Graphic>? hits)
    {
        var overlays = 0;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], Matrix3x2.Identity, point, ref top, hits, ref overlays);
        if (overlays == 0 && roots.Count > 0 && roots[0].Loop?.Drawing.IsWindowWide != true) return;
        for (var i = 0; i < roots.Count; i++) VisitOverlays(roots[i], Matrix3x2.Identity, point, ref top, hits);
    }

    private static void VisitOverlays(Node node, Matrix3x2 parentWorld, Vector2 point, ref Graphic? top, List<Graphic>? hits)
    {
        if (!node.IsShownInTree) return;
        if (node.IsWindowOverlay)
        {
            var inPlace = -1;
            Visit(node, parentWorld, point, ref top, hits, ref inPlace);
            return;
        }
        var world = node.Transform.LocalMatrix * parentWorld;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) VisitOverlays(children[i], world, point, ref top, hits);
    }

    // Overlays counts the window overlays stepped over; below zero, an overlay is being visited and the ones inside
    // it stay in place.
    private static void Visit(Node node, Matrix3x2 parentWorld, Vector2 point, ref Graphic? top, List<Graphic>? hits,
        ref int overlays)
    {
        if (!node.IsShownInTree) return;
        if (node.IsWindowOverlay && overlays >= 0)
        {
            overlays++;
            return;
        }
        var world = node.Transform.LocalMatrix * parentWorld;
        var isClipping = false;
        var isInside = false;
        var hasLocal = false;
        var local = Vector2.Zero;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is IClipsChildren { IsClipping: true }) isClipping = true;
            if (c is not Graphic { ReceivesPointer: true, IsActive: true } g) continue;
            if (!hasLocal) { local = RectTransform.ToLocal(world, point); isInside = node.Transform.ContainsLocal(local); hasLocal = true; }
            if (!isInside) continue;
            top = g;
            hits?.Add(g);
        }
        if (isClipping)
        {
            if (!hasLocal) { local = RectTransform.ToLocal(world, point); isInside = node.Transform.ContainsLocal(local); }
            if (!isInside) return;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], world, point, ref top, hits, ref overlays);
    }
}
