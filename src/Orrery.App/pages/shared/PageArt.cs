using Orrery.App.Content.Pictures;
using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.App.Pages.Shared;

/// The pictures the content pages share: the soft glow behind a page's top and the night sky of
/// the page area for a panel that covers the page. Each is drawn once per run.
internal static class PageArt
{
    private static readonly Lazy<Picture> _glow = new(Glow);
    private static readonly Lazy<Picture> _sky = new(Sky);

    public static Picture Backdrop => _glow.Value;

    /// The night sky of the page area, for a panel that covers the page.
    public static Picture ChoiceSky => _sky.Value;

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
}
