using System.Numerics;
using Orrery.Engine.Loop;

namespace Orrery.App.Effects;

/// Turns its object about the vertical axis at 100 degrees per second. The canvas is flat, so a
/// turn about y shows as the object's width following the cosine of the angle (a coin's spin);
/// a turn about x likewise narrows its height, and z is the ordinary rotation on the screen.
public class Rotate : Orrery.Engine.Tree.Component
{
    public Vector3 angle;

    private Vector2 _restScale = Vector2.One;

    protected override void OnFirstFrame()
    {
        _restScale = Node.Transform.Scale;
        angle = new Vector3(0, 0, Node.Transform.WorldRotation);
    }

    protected override void OnFrame(FrameTime time)
    {
        angle.Y = (angle.Y + time.Delta * 100f) % 360f;
        Apply(angle);
    }

    private void Apply(Vector3 euler)
    {
        var parentRotation = Node.Parent?.Transform.WorldRotation ?? 0f;
        Node.Transform.Rotation = euler.Z - parentRotation;
        Node.Transform.Scale = new Vector2(
            _restScale.X * MathF.Cos(euler.Y * MathF.PI / 180f),
            _restScale.Y * MathF.Cos(euler.X * MathF.PI / 180f));
    }
}
