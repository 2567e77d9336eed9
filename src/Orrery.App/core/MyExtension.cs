using Orrery.Engine.Tree;

namespace Orrery.App.Core;

/// Show and hide the object that carries a component, if it still exists.
internal static class MyExtension
{
    public static void Open(Component? component) => Set(component, true);

    public static void Close(Component? component) => Set(component, false);

    private static void Set(Component? component, bool isShown)
    {
        var node = component?.Node;
        if (node is null || node.IsDestroyed) return;
        node.SetShown(isShown);
    }
}
