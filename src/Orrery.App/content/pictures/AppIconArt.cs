using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// Orrery's own icon: a small orrery on the night-sky navy — a golden sun, three bronze orbits
/// tilted like a brass model, and a planet on each. Drawn at any size from one vector sketch,
/// so the window and the desktop's launcher get crisp pictures at the sizes they ask for.
internal static class AppIconArt
{
    /// The sizes desktops ask for (window title bars, task switchers, launchers).
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256, 512];

    private static readonly SKColor Navy = new(22, 32, 68);
    private static readonly SKColor NavyDeep = new(10, 12, 34);
    private static readonly SKColor Bronze = new(196, 146, 92);
    private static readonly SKColor Starlight = new(250, 240, 220);

    public static Picture Draw(int size)
    {
        using var art = new ArtCanvas(size);
        var c = art.Canvas;
        // The sketch is drawn on a 256-unit square and scaled.
        c.Scale(size / 256f);
        Plate(c);
        Orbits(c);
        Sun(c);
        return new Picture(size, size, art.ToRgba(), $"orrery-icon-{size}");
    }

    /// The icon as a PNG file's bytes.
    public static byte[] Png(int size)
    {
        var picture = Draw(size);
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, picture.Pixels, size * 4);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void Plate(SKCanvas c)
    {
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(110, 90), 190, [Navy, NavyDeep], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(new SKRect(8, 8, 248, 248), 52, 52, fill);
        using var dot = new SKPaint { IsAntialias = true, Color = Starlight.WithAlpha(200) };
        foreach (var (x, y, r) in new[] { (46f, 52f, 2.6f), (206f, 44f, 2f), (214f, 196f, 2.4f), (40f, 204f, 1.8f), (170f, 222f, 1.6f) })
            c.DrawCircle(x, y, r, dot);
    }

    private static void Orbits(SKCanvas c)
    {
        using var ring = new SKPaint { IsAntialias = true, Color = Bronze, Style = SKPaintStyle.Stroke, StrokeWidth = 7 };
        using var planet = new SKPaint { IsAntialias = true };
        var orbits = new (float Rx, float Ry, float Angle, SKColor Hue)[] { (104f, 40f, 200f, new SKColor(120, 200, 255)), (78f, 30f, 320f, new SKColor(232, 120, 168)), (52f, 20f, 150f, new SKColor(214, 52, 40)) };
        foreach (var (rx, ry, angle, hue) in orbits)
        {
            c.Save();
            c.Translate(128, 128);
            c.RotateDegrees(-24);
            c.DrawOval(0, 0, rx, ry, ring);
            var a = angle * MathF.PI / 180;
            planet.Color = hue;
            c.DrawCircle(rx * MathF.Cos(a), ry * MathF.Sin(a), 13, planet);
            c.Restore();
        }
    }

    private static void Sun(SKCanvas c)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 44,
                [ArtPalette.Gold.WithAlpha(150), ArtPalette.Gold.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(128, 128, 44, glow);
        using var sun = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(120, 120), 26,
                [new SKColor(255, 244, 200), ArtPalette.Gold, new SKColor(214, 150, 60)], [0, 0.55f, 1], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(128, 128, 24, sun);
    }
}
