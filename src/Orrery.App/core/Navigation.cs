using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Core;

/// The way between pages: opens a menu page, lends the header's back button to a page for one step
/// back and takes it back, and decides what Escape does. The main scene attaches its menu and its
/// back button; a page or control reaches this through <see cref="AppServices"/>, never the menu itself.
internal sealed class Navigation
{
    private readonly List<(object Owner, Func<bool> Leave)> _escapeHolders = [];
    private IPageMenu? _menu;

    /// True once a sign change opened from the settings page is pending: its confirm stays on the settings page
    /// and the pages behind it are not restarted. The first-time wheel's confirm lowers it again.
    public bool IsSignChangeFromSettings { get; set; }

    /// The header's back button; none until the scene attaches one.
    public Button? BackButton { get; private set; }

    /// Called by the scene that lays out the menu.
    public void AttachMenu(IPageMenu menu) => _menu = menu;

    /// Called by the scene that lays out the header.
    public void AttachBackButton(Button? back) => BackButton = back;

    /// Opens a menu page as the only page, with its entry marked and its title in the header, as its entry
    /// does; false when the panel is none of the menu's pages or there is no menu.
    public bool ShowPage(Node? page) => page is not null && _menu?.ShowPage(page) == true;

    /// Shows the back button with one action for the next press; the press also hides it again.
    public void LendBackButton(Action onBack)
    {
        if (BackButton is not { } back) return;
        Visibility.Show(back.Node);
        back.Clicked.RemoveAll();
        back.Clicked.Add(onBack);
        back.Clicked.Add(() => Visibility.Hide(back.Node));
    }

    /// Hides the back button; a page that has no step back calls this as it opens.
    public void TakeBackButton() => Visibility.Hide(BackButton?.Node);

    /// Hides the back button for a while without taking its action; true when it was shown, so the caller
    /// knows to bring it back with <see cref="RestoreBackButton"/>.
    public bool SetBackButtonAside()
    {
        if (BackButton?.Node is not { IsShownSelf: true } node) return false;
        Visibility.Hide(node);
        return true;
    }

    public void RestoreBackButton() => Visibility.Show(BackButton?.Node);

    /// Lets an owner take the next Escape before the back button: <paramref name="leave"/> answers true
    /// when it used the key. The latest holder is asked first.
    public void HoldEscape(object owner, Func<bool> leave)
    {
        ReleaseEscape(owner);
        _escapeHolders.Add((owner, leave));
    }

    public void ReleaseEscape(object owner) => _escapeHolders.RemoveAll(h => ReferenceEquals(h.Owner, owner));

    /// Escape was pressed outside a text field: the latest holder that uses it, else the back button while
    /// it is shown and can be pressed. False when nothing used the key.
    public bool PressEscape()
    {
        for (var i = _escapeHolders.Count - 1; i >= 0; i--)
            if (_escapeHolders[i].Leave()) return true;
        if (BackButton is not { IsInteractable: true } back || !back.Node.IsShownInTree) return false;
        back.Click();
        return true;
    }
}
