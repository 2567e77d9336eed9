using System.Numerics;
using Orrery.Engine.Drawing;

namespace Orrery.Engine.Motion;

/// <summary>Whether a clip starts over when it ends.</summary>
public enum ClipWrap
{
    /// <summary>Play once and hold the last values.</summary>
    Once,
    /// <summary>Start over at the end.</summary>
    Loop,
}

/// <summary>A named animation written in code: tweens of the player's node and its descendants (by path).
/// Its length is the end of its last tween.</summary>
public sealed class AnimationClip
{
    private readonly List<Tween> _tweens = new();

    /// <summary>A clip with a name that plays once or loops.</summary>
    public AnimationClip(string name, ClipWrap wrap = ClipWrap.Once)
    {
        Name = name;
        Wrap = wrap;
    }

    /// <summary>Name the player plays it by.</summary>
    public string Name { get; }
    /// <summary>Once or loop.</summary>
    public ClipWrap Wrap { get; }
    /// <summary>The tweens in the order they were added (later ones win on the same property).</summary>
    public IReadOnlyList<Tween> Tweens => _tweens;
    /// <summary>Length in seconds.</summary>
    public float Length { get; private set; }

    /// <summary>Adds a tween; returns the clip for chaining.</summary>
    public AnimationClip Add(Tween tween)
    {
        _tweens.Add(tween);
        Length = MathF.Max(Length, tween.End);
        return this;
    }

    /// <summary>Moves a node (path from the player, "" for its own node) between local positions.</summary>
    public AnimationClip Move(string path, Vector2 from, Vector2 to, float start, float duration, Ease ease = Ease.Linear) =>
        Add(new Tween(path, TweenProperty.Position, new(from, 0, 0), new(to, 0, 0), start, duration, ease));

    /// <summary>Scales a node between two scales.</summary>
    public AnimationClip Scale(string path, Vector2 from, Vector2 to, float start, float duration, Ease ease = Ease.Linear) =>
        Add(new Tween(path, TweenProperty.Scale, new(from, 0, 0), new(to, 0, 0), start, duration, ease));

    /// <summary>Turns a node between two rotations in degrees.</summary>
    public AnimationClip Rotate(string path, float from, float to, float start, float duration, Ease ease = Ease.Linear) =>
        Add(new Tween(path, TweenProperty.Rotation, new(from, 0, 0, 0), new(to, 0, 0, 0), start, duration, ease));

    /// <summary>Turns a node about the screen's vertical axis between two angles in degrees.</summary>
    public AnimationClip TurnOver(string path, float from, float to, float start, float duration, Ease ease = Ease.Linear) =>
        Add(new Tween(path, TweenProperty.TiltY, new(from, 0, 0, 0), new(to, 0, 0, 0), start, duration, ease));

    /// <summary>Fades the graphics of a node between two alphas.</summary>
    public AnimationClip Fade(string path, float from, float to, float start, float duration, Ease ease = Ease.Linear) =>
        Add(new Tween(path, TweenProperty.Alpha, new(from, 0, 0, 0), new(to, 0, 0, 0), start, duration, ease));

    /// <summary>Changes the colour of the graphics of a node.</summary>
    public AnimationClip Tint(string path, Color from, Color to, float start, float duration, Ease ease = Ease.Linear) =>
        Add(new Tween(path, TweenProperty.Color, new(from.R, from.G, from.B, from.A), new(to.R, to.G, to.B, to.A), start,
            duration, ease));
}
