using Orrery.App.Core;
using Orrery.Engine.Tree;

namespace Orrery.App.Pages.Tarot;

/// Shows another object when this one is hidden and shown again by its own flag: restarting the
/// reading content brings the reading view up. The page itself appearing restarts nothing.
internal class RevealOnRestart : Component
{
    public Node? target;
    private bool _isRestarting;

    protected override void OnHidden() => _isRestarting = !Node.IsShownSelf;

    protected override void OnShown()
    {
        if (!_isRestarting) return;
        _isRestarting = false;
        Visibility.Show(target);
    }
}
