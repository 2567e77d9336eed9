using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Runs the layout steps of shown nodes, children before parents, so that a list sees the final
/// heights of its rows and a scroll view the final size of its content.</summary>
public static class LayoutPass
{
    /// <summary>Lays out every root's subtree.</summary>
    public static void Run(IReadOnlyList<Node> roots)
    {
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].Loop is { } loop) Run(roots[i], loop.Text);
    }

    /// <summary>Lays out one subtree now (widgets call it when they need fresh sizes).</summary>
    public static void Run(Node node, ITextMeasurer text)
    {
        if (!node.IsShownInTree) return;
        if (node.IsWindowOverlay && node.Loop is { } loop) CoverWindow(node, loop.Window);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Run(children[i], text);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutStep { } step || !components[i].IsActive) continue;
            try { step.Layout(text); }
            catch (Exception e) { Log.Error($"layout of '{node.Name}' failed", e); }
        }
    }

    // The overlay's rectangle becomes the window's before its children are laid out, so they fit this frame's size.
    private static void CoverWindow(Node node, WindowArea area) =>
        WindowOverlayPlacement.Cover(node, node.Parent?.Transform.WorldMatrix ?? Matrix3x2.Identity, area);
}
