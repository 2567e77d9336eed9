using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Screenshot;

/// Says for a moment where a screenshot went, over every page, once its file is written; while a view over the whole
/// window is open (the large wheel, a card over it), over that view too.
internal class ScreenshotNotice : Component
{
    public const string SavedTerm = "Screenshot saved to {path}";
    public const float ShownSeconds = 3f;

    public Node? banner;
    public Label? text;

    private Engine.Services.Desktop.Screenshots? _watched;

    protected override void OnCreated()
    {
        _watched = this.Services().Screenshots;
        if (_watched is not null) _watched.Written += Show;
        Visibility.Hide(banner);
    }

    protected override void OnDestroyed()
    {
        if (_watched is not null) _watched.Written -= Show;
    }

    /// Shows the path, with the home folder written as "~".
    public void Show(string path)
    {
        if (text is not null) text.Text = this.Term(SavedTerm).Replace("{path}", Shortened(path));
        Node.IsWindowOverlay = false;
        // Overlays draw after everything else, so the notice joins them while one is open, or it would be under it.
        Node.IsWindowOverlay = IsOverlayOpen(Root(Node));
        Visibility.Show(banner);
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), ShownSeconds);
    }

    public void Hide()
    {
        Visibility.Hide(banner);
        Node.IsWindowOverlay = false;
    }

    private static Node Root(Node node) => node.Parent is { } parent ? Root(parent) : node;

    private static bool IsOverlayOpen(Node node)
    {
        if (!node.IsShownInTree) return false;
        if (node.IsWindowOverlay) return true;
        foreach (var child in node.Children)
            if (IsOverlayOpen(child)) return true;
        return false;
    }

    private static string Shortened(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "~" + path[home.Length..]
            : path;
    }
}
