using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>A component that draws something in its node's rectangle and can receive pointer rays.</summary>
public abstract class Graphic : Component, IDrawable
{
    /// <summary>Base colour, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Alpha of <see cref="Color"/>, 0 transparent to 1 opaque.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether pointer rays stop at this graphic (it then receives presses for its node's handlers).</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>Multiplier applied on top of <see cref="Color"/> by a button's state tints; white when none.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour drawn: colour times tint.</summary>
    public Color DrawnColor => Color * Tint;

    /// <summary>Bottom-left and top-right corners, in the node's own space, of everything this graphic draws;
    /// the node's rectangle unless a graphic draws beyond it.</summary>
    public virtual (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) LocalDrawBounds(ITextMeasurer text) =>
        (Node.Transform.LocalMin, Node.Transform.LocalMax);

    /// <summary>Adds this frame's commands.</summary>
    public abstract void Draw(DrawContext context);
}
