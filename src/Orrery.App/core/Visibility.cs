using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.App.Core;

/// Shows and hides parts of a page by their own flag. A part that is missing (never laid out) or already
/// destroyed is skipped, so a page need not check each one first.
internal static class Visibility
{
    public static void Show(Node? node) => Set(node, true);

    public static void Hide(Node? node) => Set(node, false);

    /// Shows or hides the object that carries the component.
    public static void Show(Component? component) => Set(component?.Node, true);

    public static void Hide(Component? component) => Set(component?.Node, false);

    public static void Set(Node? node, bool isShown)
    {
        try
        {
            if (node is null || node.IsDestroyed) return;
            node.SetShown(isShown);
        }
        catch (Exception e)
        {
            // The components' steps are guarded by the loop; this keeps the page going if the tree walk itself fails.
            Log.Error($"showing or hiding '{node?.Name}' failed", e);
        }
    }
}
