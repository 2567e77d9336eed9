/*
 * Checks TextLayout directly, without a host: Update does its work before returning, and the
 * lines, widths and height can be read at once. The first test fixes the wrapping rules case by
 * case, the second bounds the amount of measuring on a long text. Both rely on fixed-width
 * characters, so a width limit translates straight into a number of characters.
 */
using Orrery.Engine.Drawing;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Ui;

public class TextLayoutTests
{
    // Fixed-width measuring at size 20: every character is 10 units wide.
    [Theory]
    [InlineData("one two three", 100, TextWrap.Words, new[] { "one two", "three" })]
    [InlineData("one two three", 130, TextWrap.Words, new[] { "one two three" })]
    [InlineData("abcdefghijklmno", 50, TextWrap.Words, new[] { "abcde", "fghij", "klmno" })]
    [InlineData("a\n\nb", 100, TextWrap.Words, new[] { "a", "", "b" })]
    [InlineData("para one\n\n", 1000, TextWrap.Words, new[] { "para one", "", "" })]
    [InlineData("one two three", 50, TextWrap.None, new[] { "one two three" })]
    [InlineData("word    spaced", 60, TextWrap.Words, new[] { "word", "spaced" })]
    [InlineData("", 100, TextWrap.Words, new[] { "" })]
    [InlineData("  indented text", 100, TextWrap.Words, new[] { "  indented", "text" })]
    [InlineData("ab   ", 100, TextWrap.Words, new[] { "ab   " })]
    [InlineData("one two     ", 100, TextWrap.Words, new[] { "one two" })]
    [InlineData("hi abcdefghijkl mn", 50, TextWrap.Words, new[] { "hi", "abcde", "fghij", "kl mn" })]
    [InlineData("   ", 100, TextWrap.Words, new[] { "   " })]
    [InlineData("a\r\nb c", 100, TextWrap.Words, new[] { "a", "b c" })]
    public void Lines_break_at_spaces_inside_long_words_and_at_line_breaks(string text, float width, TextWrap wrap, string[] lines)
    {
        // A line exactly as wide as the limit fits: 13 characters at 130. Spaces at a wrap are
        // dropped, so "one two     " (120 wide) gives one line and no empty second one, while
        // leading spaces and trailing ones that fit are kept. An overlong word starts on a new
        // line and is cut, and its remainder shares a line with what follows: "kl mn" is exactly
        // 50.
        var layout = new TextLayout();
        layout.Update(text, 20, FontWeight.Regular, width, wrap, FixedWidthMeasurer.Instance);
        Assert.Equal(lines, layout.Lines);
        // Empty lines count towards the height too, so "a\n\nb" is 75 high.
        Assert.Equal(lines.Length * 25f, layout.Height);
    }

    [Fact]
    public void Laying_out_measures_each_character_a_bounded_number_of_times()
    {
        // A counting measurer shows the work: re-measuring the rest of the paragraph per line would count
        // millions of characters for this text instead of a few times its length.
        var words = Enumerable.Range(0, 20_000).Select(i => i % 7 == 0 ? "constellation" : "star");
        // The unbroken run at the end, cut every 40 characters at this width, brings the splitting
        // of long words under the same bound.
        var text = string.Join(' ', words) + " " + new string('x', 5_000);
        var measurer = new CountingMeasurer();
        var layout = new TextLayout();
        layout.Update(text, 20, FontWeight.Regular, 400, TextWrap.Words, measurer);

        // The text has about 130,000 characters, so the bound is near 392,000. It grows with the
        // length, which measuring the remaining text again for each line would not respect.
        Assert.True(measurer.Characters <= 3L * text.Length, $"{measurer.Characters} characters measured for {text.Length}");
        Assert.All(layout.Widths, w => Assert.True(w <= 400));
        Assert.Equal(text.Replace(" ", ""), string.Concat(layout.Lines).Replace(" ", ""));
    }

    /// <summary>
    /// Adds up the length of each measured span and leaves the result to the fixed-width measurer,
    /// so counting does not change the layout.
    /// </summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        public long Characters { get; private set; }

        public float MeasureWidth(ReadOnlySpan<char> text, float size, FontWeight weight)
        {
            Characters += text.Length;
            return FixedWidthMeasurer.Instance.MeasureWidth(text, size, weight);
        }

        public float LineHeight(float size) => FixedWidthMeasurer.Instance.LineHeight(size);
    }
}
