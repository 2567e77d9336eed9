/*
 * Paints a small sample chart with WheelPainter, decodes the PNG again and checks its size and a
 * few telling pixels. Whole images are not compared, so small drawing changes do not break the
 * tests.
 */
using Orrery.Almanac.Charts;
using SkiaSharp;

namespace Orrery.Almanac.Tests.Charts;

public class WheelPainterTests
{
    private static WheelChart Sample()
    {
        var planets = new List<WheelPoint>
        {
            new("Sun", "\u2609", 281.3, false), new("Moon", "\u263D", 95.2, false),
            new("Mars", "\u2642", 283.9, false), new("Mercury", "\u263F", 276.0, true),
        };
        var cusps = Enumerable.Range(0, 12).Select(i => (152.4 + 30 * i) % 360).ToList();
        // Sun and Moon are 186.1 degrees apart, or 173.9 the shorter way, close enough to 180 to
        // pass for an opposition.
        var aspects = new List<WheelAspect> { new(281.3, 95.2, WheelAspectKind.Opposition) };
        return new WheelChart(planets, cusps, 152.4, 60.2, aspects);
    }

    [Theory]
    [InlineData(300)]
    [InlineData(920)]
    public void Picture_decodes_as_a_png_of_the_asked_size(int size)
    {
        var png = WheelPainter.PaintPng(Sample(), size);

        // A PNG begins with these four bytes.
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
        // White and grey have equal blue and red, and pale blue has a high red, so the two
        // conditions together single out a dark blue.
        Assert.True(axis.Blue > axis.Red && axis.Red < 90, $"axis pixel {axis}");
    }
}
