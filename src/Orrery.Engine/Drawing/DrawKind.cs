namespace Orrery.Engine.Drawing;

/// <summary>What a <see cref="DrawCommand"/> draws.</summary>
public enum DrawKind
{
    /// <summary>A rotated rectangle, optionally with rounded corners.</summary>
    Rectangle,
    /// <summary>A filled circle.</summary>
    Circle,
    /// <summary>A straight line with a thickness.</summary>
    Line,
    /// <summary>A picture stretched over a rotated rectangle.</summary>
    Picture,
    /// <summary>One laid-out line of text.</summary>
    Text,
    /// <summary>Start clipping to an axis-aligned rectangle (intersected with the current clip).</summary>
    PushClip,
    /// <summary>Return to the clip before the matching push.</summary>
    PopClip,
    /// <summary>What follows, up to <see cref="EndDecoration"/>, is decoration; what lies around it is still.</summary>
    BeginDecoration,
    /// <summary>The end of a decoration run.</summary>
    EndDecoration,
}
