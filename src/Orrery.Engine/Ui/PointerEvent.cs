using System.Numerics;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Details of a pointer event, in canvas units. One instance is reused: read it during the call only.</summary>
public sealed class PointerEvent
{
    /// <summary>Pointer position now.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Wheel notches this frame (wheel events), positive away from the user.</summary>
    public float Wheel { get; internal set; }
    /// <summary>The topmost receiving node under the pointer, or null.</summary>
    public Node? Hit { get; internal set; }
}
