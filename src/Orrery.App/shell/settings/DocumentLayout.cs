using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Tree;

namespace Orrery.App.Shell.Settings;

/// The document panel: the night sky over the settings page and one scrolling card for the text.
internal static class DocumentLayout
{
    public static Node Build(out DocumentPanel panel)
    {
        var root = new Node("DocumentPanel") { Size = new System.Numerics.Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight) };
        SkyCoverLayout.AddTo(root);
        var scroll = ScrollingPageLayout.Scroll(root, 30, 40, out var content);
        content.Children.Add(CardLayout.HeadedCard("Document", "", out var heading, out var body));
        panel = root.AddComponent(new DocumentPanel { heading = heading, body = body, scrollView = scroll });
        root.Hide();
        return root;
    }
}
