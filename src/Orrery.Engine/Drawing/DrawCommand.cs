using System.Numerics;

namespace Orrery.Engine.Drawing;

/// <summary>One drawing command in canvas units (origin bottom-left, y up); angles in degrees,
/// counter-clockwise on screen.</summary>
public struct DrawCommand
{
    /// <summary>What to draw; decides which fields are used.</summary>
    public DrawKind Kind;
    /// <summary>Rectangle, picture, circle: the centre. Line: the start. Text: the top-left corner of the line.
    /// Clip: the bottom-left corner.</summary>
    public Vector2 Position;
    /// <summary>Rectangle, picture, clip: width and height. Line: the end point.</summary>
    public Vector2 Size;
    /// <summary>Rectangle, picture, text: rotation about <see cref="Position"/>.</summary>
    public float Rotation;
    /// <summary>Fill, tint or text colour, alpha included.</summary>
    public Color Color;
    /// <summary>Rectangle: corner radius. Circle: radius. Line: thickness. Text: font size.</summary>
    public float Radius;
    /// <summary>Picture to draw (picture commands only).</summary>
    public Picture? Picture;
    /// <summary>The line of text (text commands only).</summary>
    public string? Text;
    /// <summary>Weight of the text (text commands only).</summary>
    public FontWeight Weight;
}
