using Orrery.App.Content.Pictures;
using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.App.Pages.Numerology;

/// The numerology page's own pictures: the two sex symbols in white line art, so the page tints
/// them, and the small bronze icons of its cards. Each is drawn once per run.
internal static class NumerologyArt
{
    public const int IconSize = 96;

    private static readonly Lazy<Picture> _male = new(() => Draw("male", SKColors.White, Male));
    private static readonly Lazy<Picture> _female = new(() => Draw("female", SKColors.White, Female));

    public static Picture MaleSymbol => _male.Value;
    public static Picture FemaleSymbol => _female.Value;

    private static Picture Draw(string name, SKColor color, Action<SKCanvas, SKPaint> draw)
    {
        using var art = new ArtCanvas(IconSize);
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = 8,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        draw(art.Canvas, paint);
        return new Picture(IconSize, IconSize, art.ToRgba(), "numerology-" + name);
    }

    // A ring with an arrow rising to the upper right.
    private static void Male(SKCanvas c, SKPaint p)
    {
        c.DrawCircle(40, 56, 24, p);
        c.DrawLine(57, 39, 82, 14, p);
        c.DrawLine(60, 14, 82, 14, p);
        c.DrawLine(82, 14, 82, 36, p);
    }

    // A ring over a cross.
    private static void Female(SKCanvas c, SKPaint p)
    {
        c.DrawCircle(48, 34, 24, p);
        c.DrawLine(48, 58, 48, 88, p);
        c.DrawLine(34, 74, 62, 74, p);
    }
}
