/*
 * Checks the almanac's own deck without HTTP: which card each id names, and the shape of the
 * reading texts. The numbering is a contract with callers, who send bare ids, so a reordered deck
 * would answer with the wrong card.
 */
using System.Text.RegularExpressions;
using Orrery.Almanac.Tarot;

namespace Orrery.Almanac.Tests.Tarot;

public class TarotDeckTests
{
    private static readonly TarotDeck Deck = TarotDeck.Load();

    /// <summary>
    /// Ids 1 to 22 come before the suits; each suit then takes 14 ids, starting at 23, 37, 51 and
    /// 65.
    /// </summary>
    [Theory]
    [InlineData(1, "The Fool")]
    [InlineData(9, "Strength")]
    [InlineData(12, "Justice")]
    [InlineData(14, "Death")]
    [InlineData(22, "The World")]
    [InlineData(23, "Ace of Wands")]
    [InlineData(32, "Ten of Wands")]
    [InlineData(36, "King of Wands")]
    [InlineData(37, "Ace of Cups")]
    [InlineData(50, "King of Cups")]
    [InlineData(51, "Ace of Swords")]
    [InlineData(61, "Page of Swords")]
    [InlineData(64, "King of Swords")]
    [InlineData(65, "Ace of Pentacles")]
    [InlineData(78, "King of Pentacles")]
    public void Card_ids_follow_the_deck_order(int id, string name)
    {
        Assert.Equal(name, Deck.Card(id).Name);
    }

    [Fact]
    public void Every_suit_runs_ace_to_king()
    {
        string[] ranks = ["Ace", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten", "Page", "Knight", "Queen", "King"];
        string[] suits = ["Wands", "Cups", "Swords", "Pentacles"];
        for (var s = 0; s < suits.Length; s++)
            for (var r = 0; r < ranks.Length; r++)
                Assert.Equal($"{ranks[r]} of {suits[s]}", Deck.Card(23 + 14 * s + r).Name);
    }

    [Fact]
    public void Every_reading_is_three_to_five_sentences_and_all_234_differ()
    {
        var readings = Enumerable.Range(1, TarotDeck.Size).Select(Deck.Card)
            .SelectMany(c => new[] { c.Career, c.Love, c.Finance }).ToList();
        // 78 cards with three readings each make 234.
        Assert.Equal(234, readings.Distinct().Count());
        // An end mark counts only before whitespace or the end of the text, so the point in "1.5"
        // is not taken for a sentence end.
        Assert.All(readings, r => Assert.InRange(Regex.Matches(r, @"[.!?](\s|$)").Count, 3, 5));
    }
}
