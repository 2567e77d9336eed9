/*
 * Checks the wheel pictures at three levels: the finished PNG, the raster and PNG writer beneath
 * it, and the painters that work on several pictures at once. Sample supplies the chart that the
 * tests paint as it is or vary with "with" expressions. Where two PNGs must show the same picture,
 * Straight decodes both and the pixels are compared, because two encoders may compress the same
 * pixels into different bytes.
 */
using Orrery.Almanac.Charts;
using SkiaSharp;

namespace Orrery.Almanac.Tests.Charts;

public class WheelPainterTests
{
    /// <summary>
    /// Mercury, Sun and Mars stand within 8 degrees of each other (276.0 to 283.9), so the sample
    /// includes a crowded stretch of the wheel.
    /// </summary>
    private static WheelChart Sample()
    {
        var planets = new List<WheelPoint>
        {
            new("Sun", "\u2609", 281.3, false), new("Moon", "\u263D", 95.2, false),
            new("Mars", "\u2642", 283.9, false), new("Mercury", "\u263F", 276.0, true),
        };
        // The remainder keeps cusps below 360: the eighth is 152.4 + 210 = 362.4, which becomes
        // 2.4.
        var cusps = Enumerable.Range(0, 12).Select(i => (152.4 + 30 * i) % 360).ToList();
        // The aspect carries its own degrees, not references to planets, so these two must be
        // changed along with the Sun's and the Moon's.
        var aspects = new List<WheelAspect> { new(281.3, 95.2, WheelAspectKind.Opposition) };
        return new WheelChart(planets, cusps, 152.4, 60.2, aspects);
    }

    [Theory]
    [InlineData(300)]
    [InlineData(920)]
    public void Picture_decodes_as_a_png_of_the_asked_size(int size)
    {
        var png = WheelPainter.PaintPng(Sample(), size);

        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal(size, bitmap.Width);
        Assert.Equal(size, bitmap.Height);
    }

    [Fact]
    public void Wheel_is_drawn_inside_a_transparent_square()
    {
        using var bitmap = SKBitmap.Decode(WheelPainter.PaintPng(Sample(), 400));

        Assert.Equal(0, bitmap.GetPixel(2, 2).Alpha);            // corner outside the disc
        Assert.Equal(255, bitmap.GetPixel(200, 200).Alpha);      // centre of the disc
        // The ascendant axis is drawn in navy at nine o'clock, left of the centre.
        var axis = bitmap.GetPixel(200 - 140, 200);
        Assert.True(axis.Blue > axis.Red && axis.Red < 90, $"axis pixel {axis}");
    }

    [Theory]
    [InlineData(300)]
    [InlineData(641)]
    [InlineData(920)]
    public void Picture_decodes_to_the_very_pixels_the_library_encoder_writes(int size)
    {
        // One raster paints the chart twice, once through our writer and once as bare pixels for
        // the library to encode, so a difference can come from the encoding or from state left by
        // the first painting.
        using var raster = new WheelRaster();
        var ours = raster.PaintPng(Sample(), size);
        using var pixels = raster.PaintPixels(Sample(), size);
        using var theirs = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 3))!;

        Assert.Equal(Straight(theirs.ToArray()), Straight(ours));
    }

    [Fact]
    public void Half_covered_pixels_keep_the_library_encoder_values()
    {
        // Every alpha with a few channel values at and under it, as antialiased edges leave them.
        var premultiplied = new byte[256 * 4 * 4];
        for (var a = 0; a < 256; a++)
            for (var k = 0; k < 4; k++)
            {
                // Row a has alpha a and column k one of four colours. No channel exceeds its
                // alpha, as premultiplied pixels require: a = 100, k = 2 writes 66, 50, 14, 100 at
                // byte 1608.
                var at = (a * 4 + k) * 4;
                premultiplied[at] = (byte)(a * k / 3);
                premultiplied[at + 1] = (byte)(a / 2);
                premultiplied[at + 2] = (byte)Math.Min(a, 7 * k);
                premultiplied[at + 3] = (byte)a;
            }
        // The writer unpremultiplies where the pixels lie, so it gets a copy.
        var ours = new PngWriter().Write(premultiplied.ToArray(), 4, 256, 16);
        var info = new SKImageInfo(4, 256, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The pixmap keeps only a raw address, so the array must not move while it is in use. The
        // pixmap is disposed at the end of the try block, before the handle is freed.
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(premultiplied, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject());
            using var theirs = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 3))!;
            Assert.Equal(Straight(theirs.ToArray()), Straight(ours));
        }
        finally { handle.Free(); }
    }

    [Fact]
    public void A_raster_painting_chart_after_chart_gives_each_the_picture_a_fresh_one_would()
    {
        // The raster keeps a blank with the house disc and one without; a chart without houses comes between.
        var other = Sample() with { AscendantDeg = 10.0, Aspects = [] };
        var noHouses = Sample() with { Cusps = [], AscendantDeg = 0, MidheavenDeg = 90, HasAngles = false };
        using var raster = new WheelRaster();

        var pictures = new[] { Sample(), noHouses, other, noHouses }.Select(chart => raster.PaintPng(chart, 360)).ToList();

        Assert.Equal(Straight(WheelPainter.PaintPng(Sample(), 360)), Straight(pictures[0]));
        Assert.Equal(Straight(WheelPainter.PaintPng(noHouses, 360)), Straight(pictures[1]));
        Assert.Equal(Straight(WheelPainter.PaintPng(other, 360)), Straight(pictures[2]));
        // Both come from the same raster and writer, so here even the encoded bytes must match,
        // with a chart with houses painted in between.
        Assert.Equal(pictures[1], pictures[3]);
        // Without this difference, a mix-up of the two blanks could pass the comparisons above.
        Assert.NotEqual(Straight(pictures[0]), Straight(pictures[1]));
    }

    [Fact]
    public async Task Painters_paint_many_pictures_at_once_and_a_fault_reaches_only_its_caller()
    {
        using var painters = new PicturePainters(2);
        var sizes = new[] { 300, 420, 300, 500, 360, 300 };

        // Size 0 must fail through the returned task, not at the call. The task is awaited only
        // after the six good pictures, so its failure has to leave them untouched.
        var broken = painters.PaintAsync(Sample(), 0);
        var pngs = await Task.WhenAll(sizes.Select(size => painters.PaintAsync(Sample(), size)));

        await Assert.ThrowsAnyAsync<Exception>(() => broken);
        // Task.WhenAll returns results in the order of the tasks, whichever ends first, so each
        // caller must have received the size it asked for.
        Assert.Equal(sizes, pngs.Select(png => { using var b = SKBitmap.Decode(png); return b.Width; }));
        Assert.Equal(Straight(pngs[0]), Straight(WheelPainter.PaintPng(Sample(), 300)));
    }

    // Decoded as straight RGBA, the values a PNG stores.
    private static byte[] Straight(byte[] png)
    {
        // Decoding to premultiplied pixels would hide differences: at alpha 1 a channel could only
        // be 0 or 1, whatever colour the file stores.
        using var codec = SKCodec.Create(new SKMemoryStream(png));
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        // A failed decode could leave both buffers zeroed and equal, so success is asserted before
        // the pixels are used.
        try { Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, handle.AddrOfPinnedObject())); }
        finally { handle.Free(); }
        return pixels;
    }
}
