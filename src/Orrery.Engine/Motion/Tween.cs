using System.Numerics;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Motion;

/// <summary>One property of one node moving from a value to another over part of a clip.
/// Values are packed in a <see cref="Vector4"/>: (x, y) for position and scale, x for rotation and alpha,
/// (r, g, b, a) for colour.</summary>
public sealed record Tween(string TargetPath, TweenProperty Property, Vector4 From, Vector4 To, float Start, float Duration,
    Ease Ease = Ease.Linear)
{
    /// <summary>When the tween ends, seconds from the start of the clip.</summary>
    public float End => Start + Duration;

    /// <summary>The node this tween moves, found from the player's node; null when the path leads nowhere.</summary>
    public Node? FindTarget(Node player) => TargetPath.Length == 0 ? player : player.Find(TargetPath);

    /// <summary>Sets the property for a clip time in seconds (before the start: the from value; after the end: the to value).</summary>
    public void Apply(Node target, float clipTime)
    {
        var progress = Duration <= 0 ? (clipTime >= Start ? 1 : 0) : (clipTime - Start) / Duration;
        var value = Vector4.Lerp(From, To, Easing.Apply(Ease, progress));
        switch (Property)
        {
            case TweenProperty.Position: target.Position = new Vector2(value.X, value.Y); break;
            case TweenProperty.Scale: target.Transform.Scale = new Vector2(value.X, value.Y); break;
            case TweenProperty.Rotation: target.Transform.Rotation = value.X; break;
            case TweenProperty.TiltY: target.Transform.TiltY = value.X; break;
            case TweenProperty.Alpha:
                foreach (var c in target.Components)
                    if (c is Graphic g) g.Alpha = value.X;
                break;
            case TweenProperty.Color:
                foreach (var c in target.Components)
                    if (c is Graphic g) g.Color = new(value.X, value.Y, value.Z, value.W);
                break;
        }
    }
}
