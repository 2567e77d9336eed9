using Orrery.Engine.Tree;

namespace Orrery.App.Core;

/// Show and hide an object by its own flag; a missing object is skipped.
internal static class ExtClass
{
    public static void On(Node? obj) => Set(obj, true);

    public static void Off(Node? obj) => Set(obj, false);

    public static void Set(Node? obj, bool isShown)
    {
        try
        {
            if (obj is null || obj.IsDestroyed) return;
            if (obj.IsShownSelf != isShown) obj.SetShown(isShown);
        }
        catch (Exception)
        {
            // A page may ask for an object that was never laid out; that is not an error for the page.
        }
    }
}
