using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Drawing.Skia;
using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// The sign wheel's dial, drawn in code: a night-blue disc with a gold rim of degree ticks, a
/// band of twelve sectors with each sign's glyph and name, and a compass rose at the hub. The
/// sign whose wheel angle is A is drawn A degrees clockwise from the top, so turning the dial
/// A degrees counter-clockwise brings it under a mark at the top.
internal static class WheelArt
{
    public const int DialPixels = 1024;

    // Radii as fractions of the dial's radius; the wheel layout places its sign elements on the same.
    public const float GlyphRadius = 0.88f;
    public const float NameRadius = 0.69f;
    private const float BandInner = 0.56f;
    private const float BandOuter = 0.955f;
    public const float HubRadius = 0.27f;

    /// A <paramref name="nameSize"/> of 0 leaves the names off, for a dial too small to read them. The dial
    /// draws its pixels when shown and lets them go once they are on screen.
    public static Picture Dial(IReadOnlyList<SignBase> signs, float nameSize) =>
        Picture.Drawn(DialPixels, DialPixels, () => DrawDial(signs, nameSize), "sign dial");

    private static byte[] DrawDial(IReadOnlyList<SignBase> signs, float nameSize)
    {
        using var art = new ArtCanvas(DialPixels);
        var c = art.Canvas;
        var (x, r) = (art.Center, art.Center);
        Disc(c, x, r);
        WheelOrnaments.Band(c, x, r * BandInner, r * BandOuter);
        WheelOrnaments.TickRim(c, x, r * BandOuter, r);
        WheelOrnaments.Rose(c, x, r * BandInner * 0.92f);
        WheelOrnaments.Ring(c, x, r * HubRadius, r * 0.012f, ArtPalette.Gold.WithAlpha(200));
        for (var i = 0; i < signs.Count; i++) SignSector(c, x, r, signs[i], i, nameSize * DialPixels / 1000f);
        return art.ToRgba();
    }

    private static void Disc(SKCanvas c, float x, float r)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, x), r,
            [new SKColor(46, 56, 110), new SKColor(24, 30, 70), new SKColor(12, 14, 38)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(x, x, r, paint);
    }

    private static void SignSector(SKCanvas c, float x, float r, SignBase sign, int id, float nameSize)
    {
        c.Save();
        c.RotateDegrees(sign.angle, x, x);
        using var divider = new SKPaint { IsAntialias = true, Color = ArtPalette.Gold.WithAlpha(110), StrokeWidth = r * 0.006f };
        c.RotateDegrees(15, x, x);
        c.DrawLine(x, x - r * BandInner, x, x - r * BandOuter, divider);
        c.RotateDegrees(-15, x, x);
        if (id < ZodiacGlyphs.Signs.Length && SymbolFont.CanDraw(ZodiacGlyphs.Signs[id]))
        {
            using var glyph = new SKPaint { IsAntialias = true, Color = ArtPalette.Gold, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = r * 0.004f };
            SymbolFont.DrawCentred(c, ZodiacGlyphs.Signs[id], x, x - r * GlyphRadius, r * 0.12f, glyph);
        }
        if (nameSize > 0) SignName(c, x, r, sign.signName, nameSize);
        c.Restore();
    }

    private static void SignName(SKCanvas c, float x, float r, string signName, float nameSize)
    {
        using var font = PictureCanvas.Font(nameSize);
        using var name = new SKPaint { IsAntialias = true, Color = new SKColor(250, 240, 220, 215) };
        var width = font.MeasureText(signName, name);
        c.DrawText(signName, x - width / 2, x - r * NameRadius + nameSize * 0.36f, SKTextAlign.Left, font, name);
    }
}
