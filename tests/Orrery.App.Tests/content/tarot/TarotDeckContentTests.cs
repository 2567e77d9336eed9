using Orrery.App.Content.Tarot;

namespace Orrery.App.Tests.Content.Tarot;

/// The deck's names in the order the astrology service numbers its cards, and their drawn faces.
public sealed class TarotDeckContentTests
{
    [Theory]                      // card id, name; the numerals run from 0, so Strength (VIII) is id 9, Justice (XI) id 12
    [InlineData(1, "The Fool")]
    [InlineData(9, "Strength")]
    [InlineData(12, "Justice")]
    [InlineData(22, "The World")]
    [InlineData(23, "Ace of Wands")]
    [InlineData(36, "King of Wands")]
    [InlineData(37, "Ace of Cups")]
    [InlineData(47, "Page of Cups")]
    [InlineData(51, "Ace of Swords")]
    [InlineData(65, "Ace of Pentacles")]
    [InlineData(78, "King of Pentacles")]
    public void Each_id_names_the_services_card(int id, string name)
    {
        Assert.Equal(name, TarotDeck.Face(id - 1).Name);
        Assert.Equal(name, TarotPictures.Faces()[id - 1].Name);
    }

    [Fact]
    public void The_78_faces_are_distinct_drawn_pictures_with_distinct_names()
    {
        var faces = TarotPictures.Faces();
        Assert.Equal(78, faces.Count);
        Assert.Equal(78, faces.Select(f => f.Name).Distinct().Count());
        Assert.Equal(78, faces.Select(f => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(f.Pixels))).Distinct().Count());
        // Opaque in the middle of the card, transparent beyond its rounded corner.
        Assert.All(faces, f => Assert.Equal(1f, f.GetPixel(f.Width / 2, f.Height / 2).A));
        Assert.All(faces, f => Assert.Equal(0f, f.GetPixel(0, 0).A));
    }

    [Fact]
    public void Court_cards_carry_a_rank_mark_and_numbered_cards_their_count_of_pips()
    {
        Assert.Equal(("Kn", 0), (TarotDeck.Face(22 + 14 + 11).Mark, TarotDeck.Face(22 + 14 + 11).PipCount));
        Assert.Equal(("10", 10), (TarotDeck.Face(22 + 9).Mark, TarotDeck.Face(22 + 9).PipCount));
        Assert.Equal(("XXI", 0), (TarotDeck.Face(21).Mark, TarotDeck.Face(21).PipCount));
        Assert.Equal(("VIII", "XI"), (TarotDeck.Face(8).Mark, TarotDeck.Face(11).Mark));
        Assert.Throws<ArgumentOutOfRangeException>(() => TarotDeck.Face(78));
    }
}
