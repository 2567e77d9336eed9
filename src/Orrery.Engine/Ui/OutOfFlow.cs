using System.Numerics;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Marks a child that a stack layout leaves out of its run and pins instead at a point of the list's
/// own rectangle, such as a small button in a card's top corner.</summary>
public sealed class OutOfFlow : Component
{
    /// <summary>The point of the list's rectangle, (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 Anchor { get; set; } = Vector2.One;
    /// <summary>Canvas units from the anchor to the child's pivot.</summary>
    public Vector2 Offset { get; set; }
}
