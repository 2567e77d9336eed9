/*
 * Checks the shared default text measurer against the fonts it finds on the machine. Widths must
 * add up by character and scale with size, and a character the text font lacks must be measured
 * with the symbol font or as the replacement mark. Line heights are held to ranges, and the
 * symbols listed last must have real glyphs.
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
        // Holds only while no kerning is applied where the two parts meet, between "o" and "s".
        Assert.Equal(a + b, Measurer.MeasureWidth("Horoscope", 40, FontWeight.Regular), 3);
        Assert.Equal(2 * a, Measurer.MeasureWidth("Horo", 80, FontWeight.Regular), 3);
        Assert.True(Measurer.MeasureWidth("Horo", 40, FontWeight.Bold) > a);
        Assert.Equal(0, Measurer.MeasureWidth("", 40, FontWeight.Regular));
    }

    [Fact]
    public void A_character_the_text_font_lacks_takes_the_symbol_fonts_room_or_the_replacement_marks()
    {
        var replacement = Measurer.MeasureWidth("\uFFFD", 40, FontWeight.Regular);
        Assert.True(replacement > 0);
        // U+10FFFD is a private-use code point, so it falls through to the mark.
        Assert.Equal(replacement, Measurer.MeasureWidth("\U0010FFFD", 40, FontWeight.Regular), 3);
        Assert.Equal(GlyphSource.Replacement, Measurer.SourceOf(0x10FFFD, FontWeight.Regular));
        // A variation selector after a character takes no room of its own.
        Assert.Equal(Measurer.MeasureWidth("e", 40, FontWeight.Regular), Measurer.MeasureWidth("e\uFE0F", 40, FontWeight.Regular), 3);
        var rocket = Measurer.SourceOf(0x1F680, FontWeight.Regular);
        // The expected source depends on whether a symbol font file was found.
        Assert.Equal(Measurer.Files.Symbols is null ? GlyphSource.Replacement : GlyphSource.Symbols, rocket);
        Assert.True(Measurer.MeasureWidth("\U0001F680", 40, FontWeight.Regular) > 0);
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
        // Goes by UTF-16 unit, which suits these strings because none of their characters needs a
        // surrogate pair.
        foreach (var symbol in symbols)
        {
            // Glyph 0 is the font's missing-glyph entry.
            Assert.NotEqual(0, font.GetGlyph(symbol));
            Assert.True(Measurer.Advance(symbol, 40, FontWeight.Regular) > 5, $"U+{(int)symbol:X4} has no advance");
        }
    }
}
