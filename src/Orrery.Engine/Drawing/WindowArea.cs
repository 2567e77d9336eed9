using System.Numerics;

namespace Orrery.Engine.Drawing;

/// <summary>What a window shows of the canvas plane, in canvas units (origin bottom-left, y up): the canvas and the
/// bars beside it, which lie outside 0..1080 × 0..1920. A window of the canvas's shape shows the canvas alone.</summary>
public readonly record struct WindowArea(Vector2 Min, Vector2 Max, float PixelsPerUnit)
{
    /// <summary>The canvas itself, one pixel per unit: a window of exactly the canvas's size.</summary>
    public static WindowArea Canvas => new(Vector2.Zero, new Vector2(Letterbox.CanvasWidth, Letterbox.CanvasHeight), 1f);

    /// <summary>The area a window of the given size in pixels shows, letter-boxed as the window draws the canvas;
    /// the canvas for an empty window.</summary>
    public static WindowArea Of(float width, float height)
    {
        var box = Letterbox.Fit(width, height);
        if (box.Scale <= 0) return Canvas;
        return new WindowArea(box.ToCanvas(new Vector2(0, height)), box.ToCanvas(new Vector2(width, 0)), box.Scale);
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => Max - Min;

    /// <summary>The middle of the window in canvas units.</summary>
    public Vector2 Center => (Min + Max) / 2;
}
