using System.Numerics;

namespace Orrery.Engine.Drawing;

/// <summary>Maps the portrait canvas (origin bottom-left, y up) onto a window (origin top-left, y down),
/// scaled to fit and centred with bars on the spare sides.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    /// <summary>Canvas width in layout units.</summary>
    public const float CanvasWidth = 1080f;
    /// <summary>Canvas height in layout units.</summary>
    public const float CanvasHeight = 1920f;

    /// <summary>The fit for a window of the given size in pixels.</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        var scale = MathF.Max(0f, MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight));
        return new Letterbox(scale, (windowWidth - CanvasWidth * scale) / 2f, (windowHeight - CanvasHeight * scale) / 2f);
    }

    /// <summary>Canvas point to window pixel.</summary>
    public Vector2 ToWindow(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + (CanvasHeight - canvas.Y) * Scale);

    /// <summary>Window pixel to canvas point; points on the bars fall outside 0..1080 × 0..1920.</summary>
    public Vector2 ToCanvas(Vector2 window) => Scale <= 0
        ? Vector2.Zero
        : new((window.X - OffsetX) / Scale, CanvasHeight - (window.Y - OffsetY) / Scale);
}
