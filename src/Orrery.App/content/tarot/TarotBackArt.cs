using Orrery.App.Content.Pictures;
using SkiaSharp;

namespace Orrery.App.Content.Tarot;

/// The back every card of the fan shows: the night ground in the gold frame, a sun and crescent
/// medallion in the middle and a scatter of small stars.
internal static class TarotBackArt
{
    public static byte[] Draw()
    {
        using var art = new ArtCanvas(TarotCardArt.Width, TarotCardArt.Height);
        var c = art.Canvas;
        TarotCardArt.DrawGround(c, new SKColor(44, 26, 84));
        TarotCardArt.DrawFrame(c);
        const float x = TarotCardArt.Width / 2f, y = TarotCardArt.Height / 2f;
        using var gold = new SKPaint { IsAntialias = true, Color = TarotCardArt.Gold };
        using var line = new SKPaint { IsAntialias = true, Color = TarotCardArt.Gold, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f };
        c.DrawCircle(x, y, 58, line);
        c.DrawCircle(x, y, 50, line);
        TarotShapes.Star(c, x, y, 44, 8, 17, gold);
        using var night = new SKPaint { IsAntialias = true, Color = ArtPalette.Night };
        c.DrawCircle(x, y, 14, night);
        c.DrawCircle(x, y, 8, gold);
        // A fixed scatter, so every run draws the same back.
        var random = new Random(17);
        for (var k = 0; k < 26; k++)
        {
            var sx = 24 + (float)random.NextDouble() * (TarotCardArt.Width - 48);
            var sy = 24 + (float)random.NextDouble() * (TarotCardArt.Height - 48);
            if (MathF.Abs(sx - x) < 70 && MathF.Abs(sy - y) < 70) continue;
            gold.Color = TarotCardArt.Gold.WithAlpha((byte)(110 + random.Next(140)));
            TarotShapes.Star(c, sx, sy, 3 + (float)random.NextDouble() * 3, 4, 1.2f, gold);
        }
        gold.Color = TarotCardArt.Gold;
        const float right = TarotCardArt.Width - 26f, bottom = TarotCardArt.Height - 26f;
        foreach (var (cx, cy) in new[] { (26f, 26f), (right, 26f), (26f, bottom), (right, bottom) })
            TarotShapes.Star(c, cx, cy, 8, 4, 2.5f, gold);
        return art.ToRgba();
    }
}
