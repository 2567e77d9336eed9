using Orrery.App.Content.Pictures;
using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.App.Pages.Horoscopes;

/// The horoscope pages' own pictures: the soft glow behind the sign circle and the small bronze
/// icons of the six areas of life. Each is drawn once per run and shared by both pages.
internal static class HoroscopeArt
{
    public const int IconSize = 96;
    private static readonly SKColor Bronze = new(159, 113, 70);

    private static readonly Lazy<Picture> _glow = new(Glow);
    private static readonly Lazy<Picture> _sky = new(Sky);
    private static readonly Lazy<Picture>[] _icons =
    [
        new(() => Icon("health", Heart)), new(() => Icon("profession", Briefcase)),
        new(() => Icon("personal-life", Rings)), new(() => Icon("emotions", Waves)),
        new(() => Icon("travel", Plane)), new(() => Icon("luck", Clover)),
    ];

    public static Picture Backdrop => _glow.Value;

    /// The night sky of the page area, for a panel that covers the page.
    public static Picture ChoiceSky => _sky.Value;

    /// Health, profession, personal life, emotions, travel, luck.
    public static Picture AreaIcon(int area) => _icons[area].Value;

    private static Picture Glow()
    {
        const int w = 540, h = 380;
        using var art = new ArtCanvas(w, h);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.5f), h * 0.62f,
            [new SKColor(255, 226, 178, 210), new SKColor(196, 140, 220, 110), new SKColor(70, 60, 160, 40), new SKColor(20, 20, 60, 0)],
            [0f, 0.35f, 0.7f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        art.Canvas.DrawOval(new SKRect(0, 0, w, h), paint);
        return new Picture(w, h, art.ToRgba(), "sign-glow");
    }

    // The main backdrop's gradient over the page area's part of the canvas, with its violet halo.
    private static Picture Sky()
    {
        const int w = 270, h = 368;
        using var art = new ArtCanvas(w, h);
        using (var gradient = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                   [new SKColor(13, 11, 40), new SKColor(38, 22, 78), new SKColor(84, 40, 94)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = gradient })
            art.Canvas.DrawRect(0, 0, w, h, paint);
        using (var halo = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h * 0.42f), w * 0.7f,
                   [new SKColor(150, 110, 220, 80), new SKColor(150, 110, 220, 0)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = halo })
            art.Canvas.DrawRect(0, 0, w, h, paint);
        return new Picture(w, h, art.ToRgba(), "choice-sky");
    }

    private static Picture Icon(string name, Action<SKCanvas, SKPaint> draw)
    {
        using var art = new ArtCanvas(IconSize);
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = Bronze, Style = SKPaintStyle.Stroke, StrokeWidth = 7,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        draw(art.Canvas, paint);
        return new Picture(IconSize, IconSize, art.ToRgba(), name + "-icon");
    }

    private static void Heart(SKCanvas c, SKPaint p)
    {
        using var path = new SKPath();
        path.MoveTo(48, 82);
        path.CubicTo(8, 56, 10, 18, 34, 18);
        path.CubicTo(42, 18, 48, 26, 48, 32);
        path.CubicTo(48, 26, 54, 18, 62, 18);
        path.CubicTo(86, 18, 88, 56, 48, 82);
        c.DrawPath(path, p);
    }

    private static void Briefcase(SKCanvas c, SKPaint p)
    {
        c.DrawRoundRect(new SKRect(14, 32, 82, 80), 8, 8, p);
        c.DrawRoundRect(new SKRect(36, 16, 60, 32), 5, 5, p);
        c.DrawLine(14, 52, 82, 52, p);
    }

    private static void Rings(SKCanvas c, SKPaint p)
    {
        c.DrawCircle(36, 54, 22, p);
        c.DrawCircle(60, 54, 22, p);
        c.DrawLine(44, 20, 52, 20, p);
    }

    private static void Waves(SKCanvas c, SKPaint p)
    {
        for (var row = 0; row < 3; row++)
        {
            using var wave = new SKPath();
            var y = 30 + row * 18;
            wave.MoveTo(14, y);
            wave.CubicTo(26, y - 12, 36, y + 12, 48, y);
            wave.CubicTo(60, y - 12, 70, y + 12, 82, y);
            c.DrawPath(wave, p);
        }
    }

    private static void Plane(SKCanvas c, SKPaint p)
    {
        using var path = new SKPath();
        path.MoveTo(12, 46);
        path.LineTo(84, 16);
        path.LineTo(60, 82);
        path.LineTo(44, 56);
        path.Close();
        c.DrawPath(path, p);
        c.DrawLine(44, 56, 84, 16, p);
    }

    private static void Clover(SKCanvas c, SKPaint p)
    {
        c.DrawCircle(48, 30, 13, p);
        c.DrawCircle(48, 62, 13, p);
        c.DrawCircle(32, 46, 13, p);
        c.DrawCircle(64, 46, 13, p);
        c.DrawLine(54, 72, 66, 88, p);
    }
}
