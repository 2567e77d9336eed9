using System.Numerics;
using Orrery.Engine.Tree;

namespace Orrery.App.Pages.Natal;

/// The large view's zoom: the mouse wheel and the + and − keys scale the wheel from its own size up to four
/// times, about the pointer for the wheel (the point under it stays put) and about the middle for the keys;
/// the picture is kept covering the view's middle, never pushed out of sight.
internal static class LargeViewZoom
{
    public const float Step = 1.25f, Most = 4f;

    /// The zoom a frame's input asks for: a wheel notch or a typed + (or =) in, a typed − out; the same when none.
    public static float Next(float zoom, float wheel, string typed)
    {
        var steps = Math.Sign(wheel);
        foreach (var c in typed)
            steps += c is '+' or '=' ? 1 : c is '-' or '\u2212' ? -1 : 0;
        return steps == 0 ? zoom : Math.Clamp(zoom * MathF.Pow(Step, steps), 1f, Most);
    }

    /// Scales the picture to the zoom keeping <paramref name="anchor"/> (in the view's units) where it is, and its
    /// middle no further from where it rests at its own size (<paramref name="rest"/>) than keeps the view covered.
    public static void Apply(Node picture, float from, float to, Vector2 anchor, Vector2 rest = default)
    {
        var position = anchor + (picture.Position - anchor) * (to / from);
        var room = picture.Size * (to - 1) / 2;
        picture.Position = Vector2.Clamp(position, rest - room, rest + room);
        picture.Transform.Scale = new Vector2(to, to);
    }
}
