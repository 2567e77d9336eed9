/*
 * Checks the path from Skia drawing to an engine Picture, both through the one-call
 * PictureCanvas.Draw and through CopyInto on a canvas the caller keeps and disposes.
 */
using Orrery.Engine.Drawing;
using Orrery.Engine.Drawing.Skia;
using SkiaSharp;

namespace Orrery.Engine.Tests.Drawing.Skia;

public class PictureCanvasTests
{
    [Fact]
    public void Drawn_pixels_arrive_unpremultiplied_with_rows_from_the_top()
    {
        var picture = PictureCanvas.Draw(4, 4, canvas =>
        {
            using var paint = new SKPaint { Color = new SKColor(255, 0, 0, 255) };
            canvas.DrawRect(0, 0, 4, 2, paint);
            paint.Color = new SKColor(0, 0, 255, 128);
            canvas.DrawRect(0, 2, 4, 2, paint);
        }, "test");

        Assert.Equal("test", picture.Name);
        Assert.Equal(Color.FromBytes(255, 0, 0), picture.GetPixel(1, 0));
        // Row 3 lies in the blue half. Premultiplied blue would read about 0.5 at alpha 128/255,
        // so a value near 1 shows that the alpha was divided out again.
        var half = picture.GetPixel(1, 3);
        Assert.Equal(0, half.R);
        Assert.InRange(half.B, 0.99f, 1f);
        Assert.InRange(half.A, 0.49f, 0.51f);
    }

    [Fact]
    public void Copying_into_a_picture_marks_it_changed_and_a_size_mismatch_is_refused()
    {
        using var canvas = new PictureCanvas(2, 2);
        canvas.Canvas.Clear(SKColors.White);
        var picture = new Picture(2, 2);
        var version = picture.Version;

        canvas.CopyInto(picture);

        // One copy counts as one change, however many pixels it writes.
        Assert.Equal(version + 1, picture.Version);
        Assert.Equal(Color.White, picture.GetPixel(1, 1));
        Assert.Throws<ArgumentException>(() => canvas.CopyInto(new Picture(3, 2)));
    }
}
