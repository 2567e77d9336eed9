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
    public void Lines_break_at_spaces_inside_long_words_and_at_line_breaks(string text, float width, TextWrap wrap, string[] lines)
    {
        var layout = new TextLayout();
        layout.Update(text, 20, FontWeight.Regular, width, wrap, FixedWidthMeasurer.Instance);
        Assert.Equal(lines, layout.Lines);
        Assert.Equal(lines.Length * 25f, layout.Height);
    }
}
