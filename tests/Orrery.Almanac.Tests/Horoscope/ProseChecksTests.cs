/*
 * Pins the prose checks with short samples: texts that must be reported, close look-alikes that
 * must pass, words for the wrong day, and the splitting into sentences. Other tests run the same
 * checks over generated texts and expect empty results, so a check that stopped seeing a slip
 * would let those pass unnoticed.
 */
using Orrery.Almanac.Horoscope;

namespace Orrery.Almanac.Tests.Horoscope;

/// <summary>The checks the real-sky tests rely on see the slips a reader would.</summary>
public sealed class ProseChecksTests
{
    /// <summary>
    /// The samples cover a missing "the" or "your", a missing or stray full stop, a double space,
    /// "a" before a vowel, an unfilled placeholder, a small first letter, a doubled word and a
    /// singular verb after a list. An empty text counts as a slip too.
    /// </summary>
    [Theory]
    [InlineData("Mars in sextile with Moon brings energy.")]
    [InlineData("Mars sextile Moon brings energy.")]
    [InlineData("Saturn squares natal Sun in your tenth house.")]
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
    /// Each sample comes close to a slip. In "Attention paid to home, family and roots is repaid"
    /// the singular verb follows a list but belongs to "Attention", and in "waxing crescent Moon"
    /// the article stands several words before the Moon.
    /// </summary>
    [Theory]
    [InlineData("Mars sextile the Moon brings energy. The waxing crescent Moon is in your fifth house.")]
    [InlineData("Saturn squares your natal Sun, and your Moon feels it.")]
    [InlineData("The Sun's month in Leo lights your tenth house: aim high. A one-to-one talk helps, and an opposition passes.")]
    [InlineData("With a full Moon overhead, the Moon at 8° Cancer asks for rest; the new moon of 9 December follows.")]
    [InlineData("Mars can tempt you to overreach in matters of self, body and first impressions; luck favours moderation.")]
    [InlineData("Attention paid to home, family and roots is repaid, and a new chapter of self, body and first impressions begins.")]
    public void Clean_prose_passes(string text) => Assert.Empty(ProseChecks.Slips(text));

    /// <summary>
    /// One foreign day word is enough, even beside the right one, as in "today, not tomorrow".
    /// Wider spans differ by day: "this month" is allowed in a text for tomorrow, but "this week"
    /// is wrong in one for the month. Only whole words count, so "Todays" passes.
    /// </summary>
    [Theory]                                      // text, the day it is written for, whether it names another day
    [InlineData("Make a responsible choice today.", TextDay.Tomorrow, true)]
    [InlineData("Today the Moon visits your fifth house.", TextDay.Tomorrow, true)]
    [InlineData("Tonight the Moon is full.", TextDay.Tomorrow, true)]
    [InlineData("Tomorrow the Moon visits your fifth house.", TextDay.Tomorrow, false)]
    [InlineData("The Sun stays in your tenth house this month.", TextDay.Tomorrow, false)]
    [InlineData("Make a responsible choice today.", TextDay.Today, false)]
    [InlineData("Wait until tomorrow.", TextDay.Today, true)]
    [InlineData("Choose today.", TextDay.Week, true)]
    [InlineData("Plan this week.", TextDay.Week, false)]
    [InlineData("Rest this week.", TextDay.Month, true)]
    [InlineData("No planet changes direction this month.", TextDay.Month, false)]
    [InlineData("Act today, not tomorrow.", TextDay.Month, true)]
    [InlineData("Todays are long.", TextDay.Tomorrow, false)]
    internal void A_text_names_its_own_day(string text, TextDay day, bool isWrong) =>
        Assert.Equal(isWrong, ProseChecks.WrongDay(text, day).Any());

    /// <summary>
    /// The colon, the brackets and the degree sign don't split. Each sentence keeps its full stop
    /// and loses the space that followed it.
    /// </summary>
    [Fact]
    public void Sentences_split_at_full_stops_only_between_sentences() =>
        Assert.Equal(["Key dates: 4 December (Venus enters Scorpio, your fourth house).", "The Moon is at 8° Cancer."],
            ProseChecks.Sentences("Key dates: 4 December (Venus enters Scorpio, your fourth house). The Moon is at 8° Cancer."));
}
