/*
 * Traces ten points around a circle, alternating tips and notches, then fills the closed path with
 * a near-white gradient while a corner effect rounds the joints.
 */
using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// A rounded five-pointed star, white with a lighter centre, so the rating panel can tint it lit
/// or unlit.
internal static class RatingArt
{
    public const int Size = 160;

    public static Picture Star()
    {
        using var art = new ArtCanvas(Size);
        var c = art.Canvas;
        var m = Size / 2f;
        using var path = new SKPath();
        for (var k = 0; k < 10; k++)
        {
            var r = k % 2 == 0 ? m * 0.94f : m * 0.42f;
            var (sin, cos) = MathF.SinCos(k * MathF.PI / 5);
            // Sine for x and minus cosine for y put point 0 at the top. A star reaches less far
            // down than up, so its centre is lowered: before rounding it spans about 9.6 to 145.6
            // of 160.
            var p = new SKPoint(m + sin * r, m * 1.06f - cos * r);
            if (k == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        using var round = SKPathEffect.CreateCorner(Size * 0.06f);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(m, m), m,
            [SKColors.White, new SKColor(235, 235, 235)], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader, PathEffect = round };
        c.DrawPath(path, fill);
        return new Picture(Size, Size, art.ToRgba(), "rating star");
    }
}
