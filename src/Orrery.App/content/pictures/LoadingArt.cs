/*
 * Draws three separate pictures, each on its own canvas and returned as raw RGBA bytes whose
 * dimensions are the matching constants. The backdrop is layered as gradient, halo and stars, so
 * the stars stay on top. The ring places symbols and dividers by angle around the centre, and the
 * title lays sharp letters over a blurred copy of themselves. SymbolFont supplies the glyphs and
 * the centring.
 */
using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// The loading screen's pictures: a night-sky backdrop and a ring of the twelve sign symbols.
internal static class LoadingArt
{
    public const int BackdropWidth = 540;
    public const int BackdropHeight = 960;
    public const int RingSize = 760;
    public const int TitleWidth = 760;
    public const int TitleHeight = 170;

    private static readonly SKColor Top = new(10, 9, 34);
    private static readonly SKColor Middle = new(38, 22, 78);
    private static readonly SKColor Bottom = new(96, 44, 96);

    public static byte[] Backdrop()
    {
        using var art = new ArtCanvas(BackdropWidth, BackdropHeight);
        var c = art.Canvas;
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, BackdropHeight),
                   [Top, Middle, Bottom], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = sky })
            c.DrawRect(0, 0, BackdropWidth, BackdropHeight, paint);
        // The radius, 334.8, exceeds half the width, 270, so the glow runs off both sides instead
        // of ending in a visible circle.
        Halo(c, BackdropWidth / 2f, BackdropHeight * 0.44f, BackdropWidth * 0.62f);
        StarField(c, BackdropWidth, BackdropHeight, count: 220);
        return art.ToRgba();
    }

    public static byte[] ZodiacRing()
    {
        using var art = new ArtCanvas(RingSize);
        var c = art.Canvas;
        var x = art.Center;
        var outer = RingSize * 0.49f;
        var inner = RingSize * 0.37f;
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = ArtPalette.Gold.WithAlpha(170), StrokeWidth = 2.5f };
        c.DrawCircle(x, x, outer, line);
        c.DrawCircle(x, x, inner, line);
        line.StrokeWidth = 1.5f;
        line.Color = ArtPalette.Gold.WithAlpha(90);
        c.DrawCircle(x, x, outer - 14, line);
        for (var i = 0; i < 12; i++)
        {
            // Sign 0 is at the top and, as y points down, growing angles run clockwise: i = 3
            // gives 0 degrees, the right-hand side.
            var a = (i * 30 - 90) * MathF.PI / 180;
            // Dividers are turned half a sector, 15 degrees, so that they fall between symbols.
            var b = a + 15 * MathF.PI / 180;
            c.DrawLine(x + MathF.Cos(b) * inner, x + MathF.Sin(b) * inner, x + MathF.Cos(b) * (outer - 14), x + MathF.Sin(b) * (outer - 14), line);
            // Midway between the inner circle and the thin one, about 319.8 pixels from the
            // centre.
            var r = (inner + outer - 14) / 2;
            // The four light element colours repeat in the order fire, earth, air, water, so signs
            // four places apart share one.
            using var glyph = new SKPaint { IsAntialias = true, Color = ArtPalette.Light(i % 4).WithAlpha(235),
                Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 1.2f };
            if (SymbolFont.CanDraw(ZodiacGlyphs.Signs[i]))
                SymbolFont.DrawCentred(c, ZodiacGlyphs.Signs[i], x + MathF.Cos(a) * r, x + MathF.Sin(a) * r, 58, glyph);
        }
        return art.ToRgba();
    }

    /// The name as a picture: drawn in the background, so the first frame needs no large font.
    public static byte[] Title(string text)
    {
        using var art = new ArtCanvas(TitleWidth, TitleHeight);
        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(190, 150, 255, 120),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        // The glow goes first, with the same text, size and centre as the letters, so it shows as
        // an even halo behind them.
        SymbolFont.DrawCentred(art.Canvas, text, TitleWidth / 2f, TitleHeight / 2f, 112, glow, SymbolFont.Bold);
        using var letters = new SKPaint { IsAntialias = true, Color = new SKColor(250, 235, 200) };
        SymbolFont.DrawCentred(art.Canvas, text, TitleWidth / 2f, TitleHeight / 2f, 112, letters, SymbolFont.Bold);
        return art.ToRgba();
    }

    private static void Halo(SKCanvas c, float x, float y, float radius)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius,
            [new SKColor(150, 110, 220, 90), new SKColor(150, 110, 220, 0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(x, y, radius, paint);
    }

    // The same sky on every start.
    private static void StarField(SKCanvas c, int width, int height, int count)
    {
        // The fixed seed makes the sequence repeat; adding or reordering the draws below changes
        // the whole sky.
        var random = new Random(2027);
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < count; i++)
        {
            var bright = random.NextSingle();
            paint.Color = SKColors.White.WithAlpha((byte)(40 + bright * 200));
            // Squaring the brightness keeps most stars small: 0.5 gives a radius of 0.8, while the
            // brightest approach 2. The factor 0.9 leaves the lowest tenth of the height empty.
            c.DrawCircle(random.NextSingle() * width, random.NextSingle() * height * 0.9f, 0.4f + bright * bright * 1.6f, paint);
        }
    }
}
