/*
 * Paints the picture on an off-screen canvas of the card's size and returns its pixels as bytes,
 * laying down the veil, the outline and the star in that order.
 */
using SkiaSharp;

namespace Orrery.App.Content.Tarot;

/// An empty slot: a card-shaped dashed gold outline over a faint veil, a small star in its middle.
internal static class TarotSlotArt
{
    public static byte[] Draw()
    {
        using var art = new Pictures.ArtCanvas(TarotCardArt.Width, TarotCardArt.Height);
        var c = art.Canvas;
        // The inset keeps the 3-wide stroke, which reaches 1.5 outside the rectangle, from being
        // cut off at the canvas edge.
        var rect = new SKRect(4, 4, TarotCardArt.Width - 4, TarotCardArt.Height - 4);
        using (var veil = new SKPaint { IsAntialias = true, Color = new SKColor(250, 240, 220, 34) })
            c.DrawRoundRect(rect, 16, 16, veil);
        // Declared outside the paint's block so that it outlives the paint using it.
        using var dash = SKPathEffect.CreateDash([14, 9], 0);
        using (var line = new SKPaint
               {
                   IsAntialias = true, Color = TarotCardArt.Gold.WithAlpha(210), Style = SKPaintStyle.Stroke, StrokeWidth = 3,
                   PathEffect = dash,
               })
            c.DrawRoundRect(rect, 16, 16, line);
        using var star = new SKPaint { IsAntialias = true, Color = TarotCardArt.Gold.WithAlpha(150) };
        TarotShapes.Star(c, TarotCardArt.Width / 2f, TarotCardArt.Height / 2f, 22, 4, 6, star);
        return art.ToRgba();
    }
}
