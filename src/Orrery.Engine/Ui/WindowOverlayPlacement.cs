using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Gives a window overlay the window's rectangle in its parent's space (parents are not rotated). The layout
/// does it before the overlay's children are laid out; the drawing does it again with the parent's final placement,
/// since a parent's own layout step (a list, a scroll view) may still move the parent after its children.</summary>
internal static class WindowOverlayPlacement
{
    public static void Cover(Node node, Matrix3x2 parentWorld, WindowArea area)
    {
        var t = node.Transform;
        var parentScale = new Vector2(new Vector2(parentWorld.M11, parentWorld.M12).Length(), new Vector2(parentWorld.M21, parentWorld.M22).Length());
        var size = area.Size / (parentScale * t.Scale);
        if (t.Size != size) t.Size = size;
        var local = RectTransform.ToLocal(parentWorld, area.Min + t.Pivot * area.Size);
        if (t.LocalPosition != local) t.LocalPosition = local;
    }
}
