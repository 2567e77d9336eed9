using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Fills the frame's <see cref="DrawList"/> from the shown tree: each node's drawables, then (clipped if
/// the node clips) its children, then what draws over the children. Inside a clip, graphics that lie wholly
/// outside it are skipped, so long scrolling lists cost only their visible rows.</summary>
public static class DrawPass
{
    /// <summary>Draws every root in order.</summary>
    public static void Run(IReadOnlyList<Node> roots, DrawList list, ITextMeasurer text, FrameTime time)
    {
        var noClip = new Clip(Vector2.Zero, Vector2.Zero, IsOn: false);
        var overlays = 0;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], Matrix3x2.Identity, list, text, time, noClip, ref overlays);
        if (overlays == 0) return;
        // The overlays the pass stepped over come last, over everything, and the frame reaches the window's edges.
        list.CoverWindow();
        for (var i = 0; i < roots.Count; i++) VisitOverlays(roots[i], Matrix3x2.Identity, list, text, time);
    }

    private static void VisitOverlays(Node node, Matrix3x2 parentWorld, DrawList list, ITextMeasurer text, FrameTime time)
    {
        if (!node.IsShownInTree) return;
        if (node.IsWindowOverlay)
        {
            if (node.Loop is { } loop) WindowOverlayPlacement.Cover(node, parentWorld, loop.Window);
            var inPlace = -1;
            Visit(node, parentWorld, list, text, time, new Clip(Vector2.Zero, Vector2.Zero, IsOn: false), ref inPlace);
            return;
        }
        var world = node.Transform.LocalMatrix * parentWorld;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) VisitOverlays(children[i], world, list, text, time);
    }

    /// <summary>
    /// Visible canvas area, axis-aligned; the corners mean nothing while IsOn is false.
    /// </summary>
    private readonly record struct Clip(Vector2 Min, Vector2 Max, bool IsOn)
    {
        /// <summary>
        /// Nested clips intersect: X from 0 to 100 within 80 to 150 leaves 80 to 100. Disjoint
        /// areas give a Min above Max.
        /// </summary>
        public Clip Within(Vector2 min, Vector2 max) =>
            IsOn ? new Clip(Vector2.Max(Min, min), Vector2.Min(Max, max), true) : new Clip(min, max, true);
    }

    // Overlays counts the window overlays stepped over for the second pass; below zero, an overlay is being drawn
    // and the ones inside it stay in place.
    private static void Visit(Node node, Matrix3x2 parentWorld, DrawList list, ITextMeasurer text, FrameTime time, Clip clip,
        ref int overlays)
    {
        if (!node.IsShownInTree) return;
        if (node.IsWindowOverlay && overlays >= 0)
        {
            overlays++;
            return;
        }
        var world = node.Transform.LocalMatrix * parentWorld;
        var context = clip.IsOn ? new DrawContext(list, world, text, time, clip.Min, clip.Max) : new DrawContext(list, world, text, time);
        var isClipping = false;
        var hasOverlay = false;
        if (node.IsDecoration) list.BeginDecoration();
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // A paused scroll view still clips its content.
            if (c is IClipsChildren { IsClipping: true } && !c.IsDestroyed) isClipping = true;
            if (!c.IsActive) continue;
            if (c is IDrawsOverChildren) hasOverlay = true;
            if (c is not IDrawable d) continue;
            if (clip.IsOn && c is Graphic g && IsOutside(g, world, text, clip)) continue;
            Draw(d, context);
        }
        var childClip = clip;
        if (isClipping)
        {
            var (min, size) = node.Transform.WorldBounds(world);
            list.PushClip(min, size);
            childClip = clip.Within(min, min + size);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], world, list, text, time, childClip, ref overlays);
        if (isClipping) list.PopClip();
        if (hasOverlay) DrawOverlays(node, context);
        if (node.IsDecoration) list.EndDecoration();
    }

    private static bool IsOutside(Graphic g, Matrix3x2 world, ITextMeasurer text, Clip clip)
    {
        // For a label this call also lays out its text, which can change the node's height.
        var (localMin, localMax) = g.LocalDrawBounds(text);
        var a = Vector2.Transform(localMin, world);
        var b = Vector2.Transform(localMax, world);
        // The other two corners matter under rotation, where any of the four can be the extreme.
        var c = Vector2.Transform(new Vector2(localMin.X, localMax.Y), world);
        var d = Vector2.Transform(new Vector2(localMax.X, localMin.Y), world);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        // Strict comparisons keep a graphic that just touches the clip's edge.
        return max.X < clip.Min.X || min.X > clip.Max.X || max.Y < clip.Min.Y || min.Y > clip.Max.Y;
    }

    private static void DrawOverlays(Node node, DrawContext context)
    {
        var components = node.Components;
        // Activity is checked again here, since drawing the children may have changed it.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IDrawsOverChildren { } o && components[i].IsActive)
            {
                try { o.DrawOver(context); }
                catch (Exception e) { Log.Error($"drawing of '{node.Name}' failed", e); }
            }
    }

    private static void Draw(IDrawable d, DrawContext context)
    {
        try { d.Draw(context); }
        catch (Exception e) { Log.Error($"drawing of {d.GetType().Name} failed", e); }
    }
}
