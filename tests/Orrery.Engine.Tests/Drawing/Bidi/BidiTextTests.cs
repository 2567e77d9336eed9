using Orrery.Engine.Drawing.Bidi;

namespace Orrery.Engine.Tests.Drawing.Bidi;

/// <summary>Lines in reading order turned into drawing order: right-to-left runs placed by the bidirectional
/// algorithm, Arabic letters in their joined forms, and the caret between characters as drawn.</summary>
public sealed class BidiTextTests
{
    [Theory]                                                  // stored text → code points left to right
    [InlineData("مومباي", "\u064A\uFE8E\uFE92\uFEE3\uFEEE\uFEE3")]   // initial meem, final waw, medial beh, final alef
    [InlineData("תל אביב", "ביבא לת")]
    [InlineData("Go to תל אביב now", "Go to ביבא לת now")]
    [InlineData("מספר 123 כאן", "ןאכ 123 רפסמ")]               // digits keep their order inside right-to-left text
    [InlineData("(תל אביב)", "(ביבא לת)")]                     // brackets mirrored in a right-to-left paragraph
    [InlineData("لا", "\uFEFB")]                                // lam-alef joins into one ligature
    [InlineData("\u202Dתל\u202C", "תל")]                       // an override keeps the order and is not drawn
    [InlineData("Paris, 2026", "Paris, 2026")]
    public void A_line_comes_out_in_the_order_and_shapes_it_is_drawn_in(string stored, string drawn) =>
        Assert.Equal(drawn, BidiText.Order(stored).Text);

    [Theory]                                                  // text, logical caret → characters left of it as drawn
    [InlineData("abc", 2, 2)]
    [InlineData("תל אביב", 0, 7)]                             // before the first letter: the right end
    [InlineData("תל אביב", 1, 6)]
    [InlineData("תל אביב", 7, 0)]                             // after the last: the left end
    [InlineData("ab תל", 3, 5)]                               // before ת, drawn rightmost
    [InlineData("ab תל", 5, 3)]                               // after ל, at its left edge
    public void The_caret_stands_between_characters_as_they_are_drawn(string text, int logical, int drawn) =>
        Assert.Equal(drawn, BidiText.Order(text).CaretIndex(logical));

    [Fact]
    public void Text_without_right_to_left_letters_is_returned_as_it_is()
    {
        const string text = "Timișoara · Москва";
        Assert.False(BidiText.HasRightToLeft(text));
        Assert.Same(text, BidiText.Order(text).Text);
    }
}
