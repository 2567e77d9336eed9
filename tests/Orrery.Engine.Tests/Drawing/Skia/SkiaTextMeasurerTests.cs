/*
 * Checks the shared default text measurer: widths, line metrics and glyph coverage. The ranges
 * leave room for the font's own numbers, while sums and ratios are held to two or three decimals.
 */
using Orrery.Engine.Drawing;
using Orrery.Engine.Drawing.Skia;

namespace Orrery.Engine.Tests.Drawing.Skia;

public class SkiaTextMeasurerTests
{
    private static readonly SkiaTextMeasurer Measurer = SkiaTextMeasurer.Default;

    [Fact]
    public void Widths_add_up_by_character_and_scale_with_size()
    {
        var a = Measurer.MeasureWidth("Horo", 40, FontWeight.Regular);
        var b = Measurer.MeasureWidth("scope", 40, FontWeight.Regular);
        // The split falls between "o" and "s", so the sum matches only if no kerning changes the
        // width across that join.
        Assert.Equal(a + b, Measurer.MeasureWidth("Horoscope", 40, FontWeight.Regular), 3);
        Assert.Equal(2 * a, Measurer.MeasureWidth("Horo", 80, FontWeight.Regular), 3);
        Assert.True(Measurer.MeasureWidth("Horo", 40, FontWeight.Bold) > a);
        Assert.Equal(0, Measurer.MeasureWidth("", 40, FontWeight.Regular));
    }

    [Fact]
    public void Line_height_and_ascent_follow_the_font()
    {
        Assert.InRange(Measurer.LineHeight(100), 110, 125);
        Assert.InRange(Measurer.Ascent(100), 85, 100);
        Assert.Equal(Measurer.LineHeight(100) / 100, Measurer.HeightPerEm, 2);
    }

    [Theory]
    [InlineData("♈♉♊♋♌♍♎♏♐♑♒♓")]
    [InlineData("☉☊☽☾☿♀♁♂♃♄♅♆♇⚷")]
    [InlineData("ÀéñüßŁőž…–—‘’“”•")]
    public void The_zodiac_planet_and_latin_symbols_have_glyphs_of_their_own(string symbols)
    {
        using var font = PictureCanvas.Font(40);
        foreach (var symbol in symbols)
        {
            // Glyph 0 is the font's missing-glyph entry. Going char by char works because the
            // symbols listed each fit in one UTF-16 unit.
            Assert.NotEqual(0, font.GetGlyph(symbol));
            Assert.True(Measurer.Advance(symbol, 40, FontWeight.Regular) > 5, $"U+{(int)symbol:X4} has no advance");
        }
    }
}
