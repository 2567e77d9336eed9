using Orrery.App.Effects;
using Orrery.Engine.Input;
using Orrery.Engine.Loop;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell;

/// Desktop shortcuts of the main scene: Escape brings a wheel in date mode back to the wheel, or else
/// presses the back button while it is shown; F12 saves a screenshot. While a text field has the
/// keyboard its Escape is the field's (it ends the edit or closes the place suggestions).
public class ShellKeys : Orrery.Engine.Tree.Component
{
    public Button? backButton;

    protected override void OnFrame(FrameTime time)
    {
        if (Input.WasKeyPressed(Key.F12)) TakeScreenShot.Capture();
        if (Loop?.Pointer.Selected?.GetComponent<InputField>() is { IsFocused: true }) return;
        if (Input.WasKeyPressed(Key.Escape) && Controls.SignWheel.LeaveDateMode(Loop)) Input.TakeKey(Key.Escape);
        if (Input.WasKeyPressed(Key.Escape) && backButton is { IsInteractable: true } back && back.Node.IsShownInTree)
        {
            Input.TakeKey(Key.Escape);
            back.Click();
        }
    }
}
