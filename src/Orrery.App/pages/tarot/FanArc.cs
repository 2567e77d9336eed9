namespace Orrery.App.Pages.Tarot;

/// The fan's arc: a card's drop and tilt from its distance to the canvas's horizontal centre, so the
/// fan bends the same at every window size.
internal static class FanArc
{
    public const float CentreX = Core.AppStyle.CanvasWidth / 2;

    /// Centre x minus the card's x, canvas units: positive left of the centre.
    public static float Distance(float cardX) => (int)CentreX - cardX;

    /// How far below its place in the row a card sits (always at or below it).
    public static float Drop(float distance, float positionValue) => -MathF.Abs(distance) / positionValue;

    /// Degrees counter-clockwise: a card left of the centre leans left, one right of it leans right.
    public static float Tilt(float distance, float rotationMultiplier)
    {
        var z = MathF.Abs(distance * rotationMultiplier / 50);
        return distance > 0 ? z : -z;
    }
}
