namespace Orrery.App.Controls;

/// Angle arithmetic of the wheels, in degrees about the screen axis, kept in [0, 360).
internal static class WheelAngles
{
    public static float Normalize(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// Moves the fraction <paramref name="t"/> of the way from one rotation to another the shorter
    /// way round; lands exactly on the target once the rest is too small to see.
    public static float Toward(float from, float to, float t)
    {
        var delta = Normalize(to - from);
        if (delta > 180f) delta -= 360f;
        t = Math.Clamp(t, 0f, 1f);
        if (MathF.Abs(delta * (1f - t)) < 1e-4f) return Normalize(to);
        return Normalize(from + delta * t);
    }
}
