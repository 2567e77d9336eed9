using System.Numerics;
using Orrery.Engine.Drawing;

namespace Orrery.Engine.Ui;

/// <summary>How a picture fills its node's rectangle.</summary>
public enum ImageFit
{
    /// <summary>Stretched over the whole rectangle.</summary>
    Stretch,
    /// <summary>As large as fits inside the rectangle with its own proportions, centred.</summary>
    PreserveAspect,
}

/// <summary>A picture stretched over the node's rectangle and multiplied by the colour; without a picture,
/// a rectangle filled with the colour (rounded when <see cref="CornerRadius"/> is above 0).</summary>
public class Image : Graphic
{
    /// <summary>The picture; null draws a filled rectangle.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Corner radius of the filled rectangle, canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Stretch over the rectangle or keep the picture's proportions.</summary>
    public ImageFit Fit { get; set; } = ImageFit.Stretch;

    /// <inheritdoc />
    public override void Draw(DrawContext context)
    {
        var c = DrawnColor;
        if (c.A <= 0f) return;
        if (Picture is not { Width: > 0, Height: > 0 } picture || Fit == ImageFit.Stretch)
        {
            context.FillRect(Node.Transform, c, Picture, CornerRadius);
            return;
        }
        var rect = Node.Transform;
        var size = Fitted(rect.Size, picture.Width / (float)picture.Height) * context.Scale;
        context.List.Picture(picture, context.ToCanvas(rect.LocalCenter), size, context.Rotation, c);
    }

    private static Vector2 Fitted(Vector2 box, float aspect) =>
        box.Y <= 0 || box.X / box.Y > aspect ? new Vector2(box.Y * aspect, box.Y) : new Vector2(box.X, box.X / aspect);
}
