namespace Orrery.Engine.Drawing;

/// <summary>Weight of a text run.</summary>
public enum FontWeight
{
    Regular,
    Bold,
}
