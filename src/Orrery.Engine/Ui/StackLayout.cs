using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Places the shown children one after another (top to bottom, or left to right) with padding and spacing,
/// using their unscaled sizes, so scaling a row does not move the others. A child marked <see cref="OutOfFlow"/>
/// takes no place in the run and is pinned at its anchor.</summary>
public abstract class StackLayout : Component, ILayoutStep
{
    /// <summary>Space between neighbouring children.</summary>
    public float Spacing { get; set; }
    /// <summary>Space inside the rectangle around the children.</summary>
    public Padding Padding { get; set; }
    /// <summary>Placement across the list's direction.</summary>
    public CrossAlignment Alignment { get; set; } = CrossAlignment.Center;
    /// <summary>Whether the list fits its length to its children.</summary>
    public ListSizing Sizing { get; set; } = ListSizing.FitContent;
    /// <summary>Whether children take the list's inner cross size.</summary>
    public ChildCrossSize ChildSize { get; set; } = ChildCrossSize.Keep;

    /// <summary>True for top-to-bottom lists.</summary>
    protected abstract bool IsVertical { get; }

    /// <inheritdoc />
    public void Layout(ITextMeasurer text)
    {
        var rect = Node.Transform;
        var cross = IsVertical ? rect.Width - Padding.Left - Padding.Right : rect.Height - Padding.Top - Padding.Bottom;
        var length = IsVertical ? Padding.Top + Padding.Bottom : Padding.Left + Padding.Right;
        var count = 0;
        foreach (var child in Node.Children)
        {
            if (!child.IsShownSelf || child.GetComponent<OutOfFlow>() is not null) continue;
            if (ChildSize == ChildCrossSize.Stretch)
            {
                child.Size = IsVertical ? new Vector2(cross, child.Size.Y) : new Vector2(child.Size.X, cross);
                LayoutPass.Run(child, text);
            }
            length += Along(child.Size) + (count++ > 0 ? Spacing : 0);
        }
        if (Sizing == ListSizing.FitContent)
            rect.Size = IsVertical ? new Vector2(rect.Width, length) : new Vector2(length, rect.Height);
        Place();
    }

    private void Place()
    {
        var rect = Node.Transform;
        var (min, max) = (rect.LocalMin, rect.LocalMax);
        var cursor = IsVertical ? max.Y - Padding.Top : min.X + Padding.Left;
        foreach (var child in Node.Children)
        {
            if (!child.IsShownSelf) continue;
            if (child.GetComponent<OutOfFlow>() is { } pinned)
            {
                child.Position = Vector2.Lerp(min, max, pinned.Anchor) + pinned.Offset;
                continue;
            }
            var size = child.Size;
            var pivot = child.Transform.Pivot;
            if (IsVertical)
            {
                var y = cursor - size.Y * (1 - pivot.Y);
                child.Position = new Vector2(Cross(min.X + Padding.Left, max.X - Padding.Right, size.X, pivot.X), y);
                cursor -= size.Y + Spacing;
            }
            else
            {
                var x = cursor + size.X * pivot.X;
                child.Position = new Vector2(x, Cross(min.Y + Padding.Bottom, max.Y - Padding.Top, size.Y, pivot.Y));
                cursor += size.X + Spacing;
            }
        }
    }

    private float Cross(float start, float end, float size, float pivot) => Alignment switch
    {
        CrossAlignment.Start => start + size * pivot,
        CrossAlignment.End => end - size * (1 - pivot),
        _ => (start + end) / 2 + (pivot - 0.5f) * size,
    };

    private float Along(Vector2 size) => IsVertical ? size.Y : size.X;
}
