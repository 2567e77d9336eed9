using Orrery.Engine.Input;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.App.Controls;

/// Desktop keys of a shown wheel: Right brings the sign right of the mark under it, Left the one
/// on its left, Enter confirms. Escape in date mode is the scene's navigation's (the wheel holds it).
internal class SignWheelKeys : Component
{
    public SignWheel? wheel;

    protected override void OnFrame(FrameTime time)
    {
        if (wheel is not { IsActive: true }) return;
        if (Input.WasKeyPressed(Key.Enter) && wheel.nextButton is { IsInteractable: true } next && next.Node.IsShownInTree)
        {
            next.Click();
            return;
        }
        if (wheel.isDateChanging || wheel.isTurning) return;
        if (Input.WasKeyPressed(Key.Right)) Turn(30f);
        else if (Input.WasKeyPressed(Key.Left)) Turn(-30f);
    }

    private void Turn(float degrees)
    {
        try { wheel!.CheckAngle(WheelAngles.Normalize(wheel.currentSignPos + degrees)); }
        catch (Exception) { /* a failed selection keeps the previous sign, as a released drag does */ }
    }
}
