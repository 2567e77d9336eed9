using Orrery.Engine.Drawing;

namespace Orrery.Engine.Ui;

/// <summary>A component that adds drawing commands for its node, before the node's children.</summary>
public interface IDrawable
{
    /// <summary>Called once per frame while the component is active, in tree order.</summary>
    void Draw(DrawContext context);
}

/// <summary>A component that draws over its node's children (a caret over the text).</summary>
public interface IDrawsOverChildren
{
    /// <summary>Called once per frame after the node's children were drawn.</summary>
    void DrawOver(DrawContext context);
}

/// <summary>A component that clips its node's children to the node's rectangle.</summary>
public interface IClipsChildren
{
    /// <summary>Whether clipping is on now.</summary>
    bool IsClipping { get; }
}

/// <summary>A component that updates sizes or positions before drawing (children before parents).</summary>
public interface ILayoutStep
{
    /// <summary>Called once per frame, and when a widget needs fresh sizes.</summary>
    void Layout(ITextMeasurer text);
}
