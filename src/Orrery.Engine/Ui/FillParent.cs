using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Keeps its node's rectangle the same as its parent's, frame by frame: a veil that follows a window
/// overlay as the window changes size. A window overlay's rectangle is set before
/// its children are laid out, so the veil fits it in the same frame.</summary>
public sealed class FillParent : Component, ILayoutStep
{
    /// <inheritdoc />
    public void Layout(Drawing.ITextMeasurer text)
    {
        if (Node.Parent is not { } parent) return;
        var t = Node.Transform;
        if (t.Size != parent.Size) t.Size = parent.Size;
        var position = parent.Transform.LocalCenter - t.LocalCenter;
        if (t.LocalPosition != position) t.LocalPosition = position;
    }
}
