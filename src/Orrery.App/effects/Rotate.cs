using System.Numerics;
using Orrery.Engine.Loop;

namespace Orrery.App.Effects;

/// Turns its object about the vertical axis at 100 degrees per second. The canvas is flat, so the
/// turn is drawn as its projection seen head-on: a turn about y narrows the width by the cosine
/// and shows the back mirrored (a coin's spin), x does the same to the height, and z is the
/// ordinary turn on the screen.
internal class Rotate : Orrery.Engine.Tree.Component
{
    public Vector3 angle;

    protected override void OnFirstFrame()
    {
        var t = Node.Transform;
        angle = new Vector3(t.TiltX, t.TiltY, t.WorldRotation);
    }

    protected override void OnFrame(FrameTime time)
    {
        // Kept within one turn so a spinner left running for hours keeps its float precision.
        angle.Y = (angle.Y + time.Delta * 100f) % 360f;
        SetWorldAngles(angle);
    }

    private void SetWorldAngles(Vector3 euler)
    {
        var t = Node.Transform;
        t.TiltX = euler.X;
        t.TiltY = euler.Y;
        t.Rotation = euler.Z - (Node.Parent?.Transform.WorldRotation ?? 0f);
    }
}
