using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.Engine.Input;
using Orrery.Engine.Loop;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Start;

/// Desktop shortcuts of the main scene: Escape goes to the scene's navigation (a wheel in date mode goes back
/// to the wheel, or else the back button is pressed while it is shown); F12 saves a screenshot. While a text
/// field has the keyboard its Escape is the field's (it ends the edit or closes the place suggestions).
internal class ShellKeys : Orrery.Engine.Tree.Component
{
    protected override void OnFrame(FrameTime time)
    {
        if (Input.WasKeyPressed(Key.F12)) TakeScreenshot.Capture(this.Services().Screenshots);
        if (Loop?.Pointer.Selected?.GetComponent<InputField>() is { IsFocused: true }) return;
        if (Input.WasKeyPressed(Key.Escape) && this.Services().Navigation.PressEscape()) Input.TakeKey(Key.Escape);
    }
}
