using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// Where the pointer is on a dial: how far a drag went round its centre, and which sign's tile a tap hit.
internal static class WheelPointer
{
    // Nearer the dial's centre than this the pointer's angle jumps about, so the drag turns by its sideways travel.
    private const float MinGripRadius = 80f;

    /// The turn in degrees (counter-clockwise) that keeps the dial's rim under the pointer for one drag step,
    /// times the gain; null when the pointer is too near the centre to tell.
    public static float? RimTurn(Node dial, PointerEvent e, float gain)
    {
        var now = e.Position - dial.Transform.WorldCenter;
        var before = now - e.Delta;
        if (now.Length() < MinGripRadius || before.Length() < MinGripRadius) return null;
        var radians = MathF.Atan2(before.X * now.Y - before.Y * now.X, Vector2.Dot(before, now));
        return radians * (180f / MathF.PI) * gain;
    }

    /// The sign of the tile under a canvas point (the nearest, where tiles overlap), or null.
    public static SignBase? TappedSign(Node dial, Vector2 at, Signs signs)
    {
        SignBase? tapped = null;
        var nearest = float.MaxValue;
        foreach (var tile in dial.Children)
        {
            if (tile.GetComponent<SignChoiceElement>() is null || !tile.Transform.Contains(at)) continue;
            var distance = Vector2.Distance(tile.Transform.WorldCenter, at);
            if (distance < nearest && signs.GetSign(tile.Name) is { } sign) (tapped, nearest) = (sign, distance);
        }
        return tapped;
    }
}
