/*
 * Checks when a Picture runs its drawing function: on the first read of Pixels, and again only
 * after LetGoOfPixels has dropped the result. A picture built over given pixels keeps them
 * instead. A drawing of the wrong length is refused when it is read, not when the picture is
 * created.
 */
using Orrery.Engine.Drawing;

namespace Orrery.Engine.Tests.Drawing;

public class DrawnPictureTests
{
    private static byte[] Gradient(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7);
        return pixels;
    }

    [Fact]
    public void Pixels_are_drawn_once_when_first_read_and_again_only_after_being_let_go()
    {
        var draws = 0;
        var picture = Picture.Drawn(3, 2, () => { draws++; return Gradient(3, 2); }, "gradient");
        Assert.Equal(0, draws);
        Assert.False(picture.HasPixels);
        var first = picture.Pixels;
        Assert.Same(first, picture.Pixels);
        Assert.Equal(1, draws);

        picture.LetGoOfPixels();
        Assert.False(picture.HasPixels);
        Assert.Equal(1, picture.Version);
        // Compared by content, since the second drawing fills a new array.
        Assert.Equal(first, picture.Pixels);
        Assert.Equal(2, draws);
        // Gradient steps by 7 per byte, so bytes 0 to 3 are this pixel's four channels.
        Assert.Equal(Color.FromBytes(0, 7, 14, 21), picture.GetPixel(0, 0));
    }

    [Fact]
    public void A_picture_over_given_pixels_keeps_them_when_told_to_let_go()
    {
        var pixels = Gradient(2, 2);
        var picture = new Picture(2, 2, pixels);
        picture.LetGoOfPixels();
        Assert.True(picture.HasPixels);
        Assert.False(picture.IsRedrawable);
        Assert.Same(pixels, picture.Pixels);
    }

    [Fact]
    public void A_drawing_of_the_wrong_size_is_refused_with_the_pictures_name()
    {
        // Gives 48 bytes where 4 by 4 pixels need 64.
        var picture = Picture.Drawn(4, 4, () => new byte[4 * 3 * 4], "short dial");
        var error = Assert.Throws<InvalidOperationException>(() => picture.Pixels);
        Assert.Contains("short dial", error.Message);
    }
}
