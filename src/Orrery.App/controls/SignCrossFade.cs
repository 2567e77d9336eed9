using Orrery.App.Effects;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;

namespace Orrery.App.Controls;

/// Starts a cross-fade on a sign picture or name, replacing any still running there.
internal static class SignCrossFade
{
    public static void Start(Node node, Picture? picture) => Begin(node).newSprite = picture;

    public static void Start(Node node, string text)
    {
        var fade = Begin(node);
        fade.isText = true;
        fade.newName = text;
    }

    private static AnimateSignAlpha Begin(Node node)
    {
        foreach (var running in node.Components.OfType<AnimateSignAlpha>().ToList())
        {
            // Switched off first so the old fade takes no further step in this frame.
            running.IsEnabled = false;
            running.Destroy();
        }
        return node.AddComponent(new AnimateSignAlpha());
    }
}
