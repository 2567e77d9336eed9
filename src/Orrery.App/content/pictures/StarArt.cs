/*
 * Lays a faint round glow on a transparent square, then a solid star over it, all in white.
 */
using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// A four-pointed sparkle with a soft glow, white so a star can take any tint.
internal static class StarArt
{
    public const int Size = 64;

    public static Picture Sparkle()
    {
        using var art = new ArtCanvas(Size);
        var c = art.Canvas;
        var m = Size / 2f;
        // The glow fades to nothing at its radius of 17.6 pixels, so the circle shows no edge and
        // the star's tips extend beyond it.
        using (var glow = SKShader.CreateRadialGradient(new SKPoint(m, m), m * 0.55f,
                   [new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = glow })
            c.DrawCircle(m, m, m * 0.55f, paint);
        using var star = new SKPath();
        star.MoveTo(m, 2);
        // The centre is the control point of all four curves, which draws the sides inward; the
        // tips stop 2 pixels from the border.
        star.QuadTo(m, m, Size - 2, m);
        star.QuadTo(m, m, m, Size - 2);
        star.QuadTo(m, m, 2, m);
        star.QuadTo(m, m, m, 2);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawPath(star, fill);
        return new Picture(Size, Size, art.ToRgba(), "sparkle");
    }
}
