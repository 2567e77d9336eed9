using Orrery.Engine.Tree;

namespace Orrery.App.Controls;

/// What a page decides about its wheel; everything else is the shared layout.
internal sealed record SignWheelSetup
{
    public WheelMode Mode { get; init; } = WheelMode.Picker;
    /// The page restarted (hidden, then shown) on confirm; for a first-time wheel, the personal horoscope page.
    public Node? DependPanel { get; init; }
    /// Hidden on confirm; the wheel's own panel when left null.
    public Node? SignChoicePanel { get; init; }
    /// Heading over the wheel.
    public string Title { get; init; } = "CHOOSE YOUR SIGN";
    /// Caption of the confirm button.
    public string Caption { get; init; } = "NEXT";
}
