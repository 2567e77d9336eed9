/*
 * Draws six line icons with Skia and hands them out by index. The first AreaIcon call for an index
 * runs Icon, which prepares a canvas and a bronze stroke, lets one of the shape methods draw, and
 * turns the pixels into a Picture; later calls return that same Picture. The order of _icons has
 * to match AreaTerms in HoroscopeTabsLayout, or cards would show another area's icon.
 */
using Orrery.App.Content.Pictures;
using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.App.Pages.Horoscopes;

/// The horoscope pages' own pictures: the small bronze icons of the six areas of life. Each is
/// drawn once per run and shared by both pages.
internal static class HoroscopeArt
{
    /// <summary>
    /// The shape methods use literal coordinates made for a square of 96, so they have to change
    /// along with this size.
    /// </summary>
    public const int IconSize = 96;
    private static readonly SKColor Bronze = new(159, 113, 70);

    private static readonly Lazy<Picture>[] _icons =
    [
        new(() => Icon("health", Heart)), new(() => Icon("profession", Briefcase)),
        new(() => Icon("personal-life", Rings)), new(() => Icon("emotions", Waves)),
        new(() => Icon("travel", Plane)), new(() => Icon("luck", Clover)),
    ];

    /// Health, profession, personal life, emotions, travel, luck.
    public static Picture AreaIcon(int area) => _icons[area].Value;

    /// <summary>
    /// The stroke spreads 3.5 to each side of a path. The lowest point drawn, the clover stem's end
    /// at y 88, so reaches 91.5 and stays inside the 96.
    /// </summary>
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

    /// <summary>
    /// Runs from the bottom tip up the left side to the dip at (48, 32) and back down the right.
    /// The halves mirror each other about x = 48, so 34 on the left answers to 62 on the right.
    /// </summary>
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
        // Gives lines at y 30, 48 and 66. Each is one rise and dip from x 14 to 48, repeated 34
        // further right to end at 82.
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
        // Close has already drawn the edge from (44, 56) back to the tail; this adds the fold from
        // there to the nose.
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
