namespace Orrery.Engine.Drawing;

/// <summary>Weight of a text run.</summary>
public enum FontWeight
{
    /// <summary>The face of ordinary text.</summary>
    Regular,
    /// <summary>The bold face, or the regular one drawn heavier when the family has none.</summary>
    Bold,
}
