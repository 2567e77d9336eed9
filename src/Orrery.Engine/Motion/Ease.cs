namespace Orrery.Engine.Motion;

/// <summary>Easing curves: map a progress 0..1 to an eased 0..1 (overshooting for the Back curves).</summary>
public enum Ease
{
    /// <summary>Progress unchanged.</summary>
    Linear,
    /// <summary>Starts slowly, speeding up (t²).</summary>
    InQuad,
    /// <summary>Starts fast, slowing to the end.</summary>
    OutQuad,
    /// <summary>Slow at both ends, quadratic.</summary>
    InOutQuad,
    /// <summary>Starts slowly, speeding up (t³).</summary>
    InCubic,
    /// <summary>Starts fast, slowing to the end (cubic).</summary>
    OutCubic,
    /// <summary>Slow at both ends, cubic.</summary>
    InOutCubic,
    /// <summary>Slow at both ends along half a cosine.</summary>
    InOutSine,
    /// <summary>Overshoots the end a little and settles back.</summary>
    OutBack,
    /// <summary>Out and back: 0 → 1 at half time → 0 (a pulse or a shake step).</summary>
    PingPong,
}

/// <summary>Evaluates <see cref="Ease"/> curves.</summary>
public static class Easing
{
    /// <summary>The eased value of a progress clamped to 0..1.</summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
            Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
            Ease.PingPong => t < 0.5f ? t * 2 : (1 - t) * 2,
            _ => t,
        };
    }
}
