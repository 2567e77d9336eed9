using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Fills the frame's <see cref="DrawList"/> from the shown tree: each node's drawables, then (clipped if
/// the node clips) its children, then what draws over the children.</summary>
public static class DrawPass
{
    /// <summary>Draws every root in order.</summary>
    public static void Run(IReadOnlyList<Node> roots, DrawList list, ITextMeasurer text, FrameTime time)
    {
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], Matrix3x2.Identity, list, text, time);
    }

    private static void Visit(Node node, Matrix3x2 parentWorld, DrawList list, ITextMeasurer text, FrameTime time)
    {
        if (!node.IsShownInTree) return;
        var world = node.Transform.LocalMatrix * parentWorld;
        var context = new DrawContext(list, world, text, time);
        var isClipping = false;
        var hasOverlay = false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // A paused scroll view still clips its content.
            if (c is IClipsChildren { IsClipping: true } && !c.IsDestroyed) isClipping = true;
            if (!c.IsActive) continue;
            if (c is IDrawsOverChildren) hasOverlay = true;
            if (c is IDrawable d) Draw(d, context);
        }
        if (isClipping)
        {
            var (min, size) = node.Transform.WorldBounds(world);
            list.PushClip(min, size);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], world, list, text, time);
        if (isClipping) list.PopClip();
        if (hasOverlay) DrawOverlays(node, context);
    }

    private static void DrawOverlays(Node node, DrawContext context)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IDrawsOverChildren { } o && components[i].IsActive)
            {
                try { o.DrawOver(context); }
                catch (Exception e) { EngineLog.Error($"drawing of '{node.Name}' failed", e); }
            }
    }

    private static void Draw(IDrawable d, DrawContext context)
    {
        try { d.Draw(context); }
        catch (Exception e) { EngineLog.Error($"drawing of {d.GetType().Name} failed", e); }
    }
}
