using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Chinese;

/// A table row as tall as its tallest cell: the cells (top-pivoted labels that fit their text) are
/// placed at the row's top, and the row's shade, if any, takes the whole row.
internal class RowFit : Component, ILayoutStep
{
    public float padding = 14;
    public Node? shade;

    public void Layout(ITextMeasurer text)
    {
        var height = 0f;
        foreach (var child in Node.Children)
            if (child != shade && child.IsShownSelf) height = MathF.Max(height, child.Size.Y);
        height += 2 * padding;
        var rect = Node.Transform;
        if (rect.Height != height) rect.Height = height;
        foreach (var child in Node.Children)
        {
            if (child == shade) continue;
            var y = height / 2 - padding;
            if (child.Position.Y != y) child.Position = new(child.Position.X, y);
        }
        if (shade is not null && shade.Size.Y != height) shade.Size = new(shade.Size.X, height);
    }
}
