using Orrery.App.Core;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.App.Controls;

/// Turns a decorative block to the angle of the chosen sign, a little slower than the wheel.
internal class SignBlockAnimation : Component
{
    private const float SettleThreshold = 0.01f;
    private const float SettleRate = 5f;

    public Node? currentWheel;
    public float currentSignPos;

    /// Sets the block's target; the layout binds it to a wheel's event.
    public void ChangeSign(SignBase? sign)
    {
        if (sign is not null) currentSignPos = sign.Angle;
    }

    /// Puts the block on an angle at once, as its target too.
    public void SnapTo(float angle)
    {
        currentSignPos = angle;
        currentWheel?.Transform.Rotation = angle;
    }

    protected override void OnFrame(FrameTime time)
    {
        if (currentWheel is null) return;
        var angle = WheelAngles.Normalize(currentWheel.Transform.Rotation);
        if (MathF.Abs(angle - currentSignPos) <= SettleThreshold) return;
        currentWheel.Transform.Rotation = WheelAngles.Toward(angle, currentSignPos, MathF.Min(1f, time.Delta * SettleRate));
    }
}
