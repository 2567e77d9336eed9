using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Settings;

/// A shipped document over the settings page: its heading and paragraphs on a light card that scrolls.
internal class DocumentPanel : Component
{
    public Label? heading;
    public Label? body;
    public ScrollView? scrollView;

    public void Show(ShippedDocument document)
    {
        if (heading is not null) heading.Text = document.Heading;
        if (body is not null) body.Text = string.Join("\n\n", document.Paragraphs);
        scrollView?.NormalizedPosition = 1f;
        Visibility.Show(Node);
    }

    public void Close() => Visibility.Hide(Node);
}
