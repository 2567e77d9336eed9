using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// The wheel's selection mark, a pointer aimed down at the dial: lit gold with a glow while the
/// wheel rests, a muted outline while it turns or follows the date picker. Also the plate that
/// lights up a sign on the wheel as it nears the mark.
internal static class CursorArt
{
    public const int Size = 128;

    public static Picture Active() => Pointer(isLit: true);

    public static Picture Inactive() => Pointer(isLit: false);

    private static Picture Pointer(bool isLit)
    {
        using var art = new ArtCanvas(Size);
        var c = art.Canvas;
        var m = Size / 2f;
        if (isLit)
        {
            using var glowShader = SKShader.CreateRadialGradient(new SKPoint(m, m * 0.9f), m,
                [ArtPalette.Gold.WithAlpha(120), ArtPalette.Gold.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var glow = new SKPaint { IsAntialias = true, Shader = glowShader };
            c.DrawCircle(m, m * 0.9f, m, glow);
        }
        using var path = new SKPath();
        path.MoveTo(m, Size * 0.92f);
        path.CubicTo(m - Size * 0.08f, Size * 0.6f, m - Size * 0.3f, Size * 0.42f, m - Size * 0.3f, Size * 0.3f);
        path.ArcTo(new SKRect(m - Size * 0.3f, Size * 0.0f, m + Size * 0.3f, Size * 0.6f), 180, 180, false);
        path.CubicTo(m + Size * 0.3f, Size * 0.42f, m + Size * 0.08f, Size * 0.6f, m, Size * 0.92f);
        path.Close();
        using var fill = new SKPaint { IsAntialias = true, Color = isLit ? ArtPalette.Gold : new SKColor(60, 66, 110, 230) };
        c.DrawPath(path, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Size * 0.035f,
            Color = isLit ? new SKColor(159, 113, 70) : new SKColor(170, 160, 140, 200) };
        c.DrawPath(path, edge);
        using var dot = new SKPaint { IsAntialias = true, Color = isLit ? SKColors.White : new SKColor(170, 160, 140, 200) };
        c.DrawCircle(m, Size * 0.3f, Size * 0.08f, dot);
        return new Picture(Size, Size, art.ToRgba(), isLit ? "cursor" : "cursor turning");
    }

    /// A navy plate with a gold edge, sized in pixels; white tint shows it as drawn.
    public static Picture Plate(int width, int height)
    {
        using var art = new ArtCanvas(width, height);
        var c = art.Canvas;
        var rect = new SKRect(3, 3, width - 3, height - 3);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            [new SKColor(52, 62, 124), new SKColor(28, 34, 80)], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawRoundRect(rect, width * 0.14f, width * 0.14f, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = ArtPalette.Gold };
        c.DrawRoundRect(rect, width * 0.14f, width * 0.14f, edge);
        return new Picture(width, height, art.ToRgba(), "sign plate");
    }
}
