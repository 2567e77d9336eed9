/*
 * Paints a medallion in layers from back to front: the disc, the gold rim, then one animal chosen
 * by index. Disc and rim are measured as fractions of the radius, so they scale with the requested
 * size. The animal shapes use their own 100-unit square, which Medallion maps onto the disc before
 * handing an AnimalPen to the shape.
 */
using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// The twelve animals of the Chinese zodiac as medallions: a gold silhouette in profile on a night
/// disc inside a gold rim with twelve studs. Shapes are drawn on a 100-unit square, y down.
internal static class ChineseAnimalArt
{
    public const int Size = 360;
    public static readonly string[] Animals =
        ["Rat", "Ox", "Tiger", "Rabbit", "Dragon", "Snake", "Horse", "Goat", "Monkey", "Rooster", "Dog", "Pig"];

    /// <summary>
    /// Runs parallel to Animals: an index must mean the same animal in both, so reorder them
    /// together.
    /// </summary>
    private static readonly Action<AnimalPen>[] Shapes =
    [
        AnimalShapes.Rat, AnimalShapes.Ox, AnimalShapes.Tiger, AnimalShapes.Rabbit, AnimalShapes.Dragon, AnimalShapes.Snake,
        AnimalShapes.Horse, AnimalShapes.Goat, AnimalShapes.Monkey, AnimalShapes.Rooster, AnimalShapes.Dog, AnimalShapes.Pig,
    ];

    public static byte[] Medallion(int animal, int size = Size)
    {
        using var art = new ArtCanvas(size);
        var c = art.Canvas;
        var (x, r) = (art.Center, size * 0.47f);
        NightDisc(c, x, r);
        Rim(c, x, r);
        c.Save();
        // The silhouette's square fills most of the disc.
        var scale = r * 1.45f / 100f;
        // At size 360, r is 169.2 and scale about 2.45, so the square is about 245 pixels wide and
        // starts at 57.3. Its corners lie slightly outside the disc.
        c.Translate(x - 50 * scale, x - 50 * scale);
        c.Scale(scale);
        using var pen = new AnimalPen(c);
        Shapes[animal](pen);
        c.Restore();
        return art.ToRgba();
    }

    private static void NightDisc(SKCanvas c, float x, float r)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, x - r * 0.25f), r * 1.1f,
            [new SKColor(52, 46, 110), new SKColor(28, 26, 70), ArtPalette.Night], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(x, x, r, paint);
    }

    private static void Rim(SKCanvas c, float x, float r)
    {
        using var ring = new SKPaint { Color = ArtPalette.Gold, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.045f };
        c.DrawCircle(x, x, r * 0.975f, ring);
        ring.StrokeWidth = r * 0.012f;
        ring.Color = ArtPalette.Gold.WithAlpha(150);
        c.DrawCircle(x, x, r * 0.86f, ring);
        using var stud = new SKPaint { Color = ArtPalette.Gold, IsAntialias = true };
        for (var i = 0; i < 12; i++)
        {
            // Starts at the top and steps 30 degrees; the studs sit between the two rings, at
            // 0.896 to 0.94 of r.
            var a = i * MathF.PI / 6 - MathF.PI / 2;
            c.DrawCircle(x + MathF.Cos(a) * r * 0.918f, x + MathF.Sin(a) * r * 0.918f, r * 0.022f, stud);
        }
    }
}
