/*
 * Pins TextCase.UppercaseFirst: an accented first letter is raised too, the other letters stay as
 * they are, and null becomes an empty string.
 */
using Orrery.App.Core;

namespace Orrery.App.Tests.Core;

public sealed class TextCaseTests
{
    [Theory]
    [InlineData("leo", "Leo")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("éclat du Soleil", "Éclat du Soleil")]
    [InlineData("Aries", "Aries")]
    public void The_first_letter_is_put_in_upper_case_and_no_text_gives_an_empty_one(string? text, string expected) => Assert.Equal(expected, TextCase.UppercaseFirst(text));
}
