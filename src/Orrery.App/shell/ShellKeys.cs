using Orrery.App.Effects;
using Orrery.Engine.Backends;
using Orrery.Engine.Loop;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell;

/// Desktop shortcuts of the main scene: Escape presses the back button while it is shown, F12
/// saves a screenshot.
public class ShellKeys : Orrery.Engine.Tree.Component
{
    public Button? backButton;

    protected override void OnFrame(FrameTime time)
    {
        if (Input.WasKeyPressed(Key.Escape) && backButton is { IsInteractable: true } back && back.Node.IsShownInTree)
            back.Click();
        if (Input.WasKeyPressed(Key.F12)) TakeScreenShot.Capture();
    }
}
