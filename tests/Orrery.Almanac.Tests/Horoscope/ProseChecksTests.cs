/*
 * Tests the prose checker itself, since the real-sky tests trust an empty list of slips to mean
 * good text. Slips must report something for faulty samples and nothing for sound ones, and
 * Sentences must cut a text where a reader would.
 */
using Orrery.Almanac.Horoscope;

namespace Orrery.Almanac.Tests.Horoscope;

/// <summary>The checks the real-sky tests rely on see the slips a reader would.</summary>
public sealed class ProseChecksTests
{
    /// <summary>
    /// The samples cover a missing article, a missing full stop, doubled spaces, stops and words, a
    /// wrong "a", an unfilled placeholder, a small first letter, empty text and a singular verb
    /// after a plural list.
    /// </summary>
    [Theory]
    [InlineData("Mars in sextile with Moon brings energy.")]
    [InlineData("Mars sextile Moon brings energy.")]
    [InlineData("With Sun in Leo, you shine.")]
    [InlineData("The Moon is full")]
    [InlineData("The Moon is full.  Rest.")]
    [InlineData("The Moon is full. . Rest.")]
    [InlineData("The Moon makes a opposition with Mars.")]
    [InlineData("The Moon is in {sign}.")]
    [InlineData("the Moon is full.")]
    [InlineData("Venus is in your your seventh house.")]
    [InlineData("")]
    [InlineData("Mars joins Venus, so self, body and first impressions gains fresh energy.")]
    [InlineData("The sky is quiet, and rest, retreat and the inner life repays attention.")]
    public void A_slip_is_found(string text) => Assert.NotEmpty(ProseChecks.Slips(text));

    /// <summary>
    /// Near misses that must pass. In the last one "is repaid" is right because its subject is
    /// "Attention", not the list before it.
    /// </summary>
    [Theory]
    [InlineData("Mars sextile the Moon brings energy. The waxing crescent Moon is in your fifth house.")]
    [InlineData("The Sun's month in Leo lights your tenth house: aim high. A one-to-one talk helps, and an opposition passes.")]
    [InlineData("With a full Moon overhead, the Moon at 8° Cancer asks for rest; the new moon of 9 December follows.")]
    [InlineData("Mars can tempt you to overreach in matters of self, body and first impressions; luck favours moderation.")]
    [InlineData("Attention paid to home, family and roots is repaid, and a new chapter of self, body and first impressions begins.")]
    public void Clean_prose_passes(string text) => Assert.Empty(ProseChecks.Slips(text));

    /// <summary>
    /// Sentences keep their full stop, and neither the colon nor the capital inside the brackets
    /// starts a new one.
    /// </summary>
    [Fact]
    public void Sentences_split_at_full_stops_only_between_sentences() =>
        Assert.Equal(["Key dates: 4 December (Venus enters Scorpio, your fourth house).", "The Moon is at 8° Cancer."],
            ProseChecks.Sentences("Key dates: 4 December (Venus enters Scorpio, your fourth house). The Moon is at 8° Cancer."));
}
