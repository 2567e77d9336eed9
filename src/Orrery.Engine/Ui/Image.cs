using Orrery.Engine.Drawing;

namespace Orrery.Engine.Ui;

/// <summary>A picture stretched over the node's rectangle and multiplied by the colour; without a picture,
/// a rectangle filled with the colour (rounded when <see cref="CornerRadius"/> is above 0).</summary>
public class Image : Graphic
{
    /// <summary>The picture; null draws a filled rectangle.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Corner radius of the filled rectangle, canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <inheritdoc />
    public override void Draw(DrawContext context)
    {
        var c = DrawnColor;
        if (c.A <= 0f) return;
        context.FillRect(Node.Transform, c, Picture, CornerRadius);
    }
}
