/*
 * Draws soft-edged shapes by painting a white picture once per rounded size, caching it, and then
 * stretching, turning and tinting its texture for each draw. White matters because the texture is
 * multiplied by the wanted colour, so one picture serves them all. Positions and sizes are window
 * pixels with y down. The shared texture store uploads the pictures and may release idle textures;
 * the pictures stay cached here, so a later draw uploads them again without repainting.
 */
using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Drawing.Skia;
using Raylib_cs;
using SkiaSharp;
using RL = Raylib_cs.Raylib;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>Anti-aliased circles, rounded rectangles and lines drawn as textures that Skia painted with
/// soft edges, which is far cheaper than multisampling on a software renderer.</summary>
internal sealed class SmoothShapes
{
    private const int MaxCornerRadius = 256;
    private readonly RaylibTextures _textures;
    /// <summary>
    /// Keyed by texture side, a power of two from 8 to 1024, so it holds eight pictures at most.
    /// </summary>
    private readonly Dictionary<int, Picture> _discs = [];
    private readonly Dictionary<int, Picture> _corners = [];
    /// <summary>
    /// Keyed by thickness in quarter pixels, from 2 to 256.
    /// </summary>
    private readonly Dictionary<int, Picture> _bars = [];

    public SmoothShapes(RaylibTextures textures) => _textures = textures;

    /// <summary>A filled circle; the disc texture is at most twice the drawn size, so bilinear filtering keeps it smooth.</summary>
    public void Circle(Vector2 center, float radius, Raylib_cs.Color color)
    {
        if (radius <= 0) return;
        // Radius 10 needs 22 pixels and gets a side of 32. The painted disc is then 30 wide, so
        // the target becomes 20 * 32 / 30, about 21.3, and the visible disc comes out exactly 20
        // wide. Beyond side 1024 the texture is enlarged instead.
        var side = Math.Clamp((int)BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(2 * radius + 2)), 8, 1024);
        var disc = Cached(_discs, side, () => PictureCanvas.Draw(side, side, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawCircle(side / 2f, side / 2f, side / 2f - 1, paint);
        }));
        // The disc has a one-pixel margin at texture scale; widen the target to match.
        var drawn = 2 * radius * side / (side - 2f);
        Stretch(disc, new Rectangle(center.X, center.Y, drawn, drawn), 0, color);
    }

    /// <summary>A rectangle with rounded corners of <paramref name="radius"/> pixels, rotated about its centre.</summary>
    public void RoundedRectangle(Vector2 center, Vector2 size, float radius, float rotation, Raylib_cs.Color color)
    {
        // Corners can't exceed half the shorter side: a 40 by 20 rectangle asking for 15 gets 10.
        var r = Math.Clamp((int)MathF.Round(MathF.Min(radius, MathF.Min(size.X, size.Y) / 2)), 1, MaxCornerRadius);
        var corner = Cached(_corners, r, () => CornerPicture(r));
        // Covers the one-pixel margin, the corner curve and one solid pixel. Two borders take 2r +
        // 4 of the picture's 2r + 6, leaving a two-pixel middle to stretch while the corners keep
        // their shape.
        var border = r + 2;
        var patch = new NPatchInfo
        {
            Source = new Rectangle(0, 0, corner.Width, corner.Height),
            Left = border, Top = border, Right = border, Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        // One extra pixel on each side makes up for the picture's transparent margin, so the
        // visible shape keeps the requested size.
        var target = new Rectangle(center.X, center.Y, size.X + 2, size.Y + 2);
        RL.DrawTextureNPatch(_textures.Get(corner), patch, target, new Vector2(target.Width, target.Height) / 2, rotation, color);
    }

    /// <summary>A line <paramref name="thickness"/> pixels wide with soft long edges.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Raylib_cs.Color color)
    {
        var length = Vector2.Distance(from, to);
        if (length <= 0) return;
        // Rounding to quarter pixels limits the number of pictures: thickness 1.3 becomes 5
        // quarters, drawn as 1.25. The range is 0.5 to 64 pixels.
        var quarterPixels = Math.Clamp((int)MathF.Round(thickness * 4), 2, 256);
        var bar = Cached(_bars, quarterPixels, () => BarPicture(quarterPixels / 4f));
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
        // The bar is stretched only along its length; its height stays unscaled to keep the edges
        // crisp. The origin at the middle of its left end pins it to the start point, about which
        // it turns.
        var target = new Rectangle(from.X, from.Y, length, bar.Height);
        RL.DrawTexturePro(_textures.Get(bar), new Rectangle(0, 0, bar.Width, bar.Height), target, new Vector2(0, bar.Height / 2f), angle, color);
    }

    private void Stretch(Picture picture, Rectangle centered, float rotation, Raylib_cs.Color color) =>
        RL.DrawTexturePro(_textures.Get(picture), new Rectangle(0, 0, picture.Width, picture.Height), centered,
            new Vector2(centered.Width, centered.Height) / 2, rotation, color);

    /// <summary>
    /// The key must settle everything the picture depends on, since make runs only on the first
    /// request for it.
    /// </summary>
    private static Picture Cached(Dictionary<int, Picture> cache, int key, Func<Picture> make)
    {
        if (!cache.TryGetValue(key, out var picture)) cache[key] = picture = make();
        return picture;
    }

    private static Picture CornerPicture(int radius)
    {
        var side = 2 * radius + 6;
        return PictureCanvas.Draw(side, side, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawRoundRect(new SKRect(1, 1, side - 1, side - 1), radius, radius, paint);
        });
    }

    private static Picture BarPicture(float thickness)
    {
        // Thickness 1.25 gives height 4, leaving 1.375 clear pixels above and below for the soft
        // edges.
        var height = (int)MathF.Ceiling(thickness) + 2;
        return PictureCanvas.Draw(4, height, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            // Running past both ends of the four-pixel width keeps the end columns solid, so only
            // the long edges are softened.
            canvas.DrawRect(new SKRect(-1, (height - thickness) / 2, 5, (height + thickness) / 2), paint);
        });
    }
}
