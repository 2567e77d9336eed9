using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Screenshot;

/// Says for a moment where a screenshot went, over every page, once its file is written.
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
        Visibility.Show(banner);
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), ShownSeconds);
    }

    public void Hide() => Visibility.Hide(banner);

    private static string Shortened(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "~" + path[home.Length..]
            : path;
    }
}
