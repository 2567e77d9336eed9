using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Tarot;

/// The 78 cards in the application's deck order: ids 1–22 the Major Arcana from The Fool to
/// The World, then Wands (23–36), Cups (37–50), Swords (51–64) and Pentacles (65–78), each suit
/// running Ace, Two … Ten, Page, Knight, Queen, King.
internal sealed class TarotDeck
{
    public const int Size = 78;
    private static readonly string[] Files = ["major.json", "wands.json", "cups.json", "swords.json", "pentacles.json"];

    private readonly TarotCard[] _cards;

    private TarotDeck(TarotCard[] cards) => _cards = cards;

    /// The card of a 1-based id, 1 to <see cref="Size"/>.
    public TarotCard Card(int id) => _cards[id - 1];

    public static TarotDeck Load()
    {
        var cards = Files.SelectMany(ReadSuit)
            .Select((c, i) => new TarotCard(i + 1, c.Name, c.Career, c.Love, c.Finance))
            .ToArray();
        if (cards.Length != Size) throw new InvalidOperationException($"The tarot texts hold {cards.Length} cards, not {Size}");
        return new TarotDeck(cards);
    }

    private static WrittenCard[] ReadSuit(string file) => EmbeddedTexts.ReadJson<WrittenCard[]>("Tarot/" + file);

    private sealed record WrittenCard(string Name, string Career, string Love, string Finance);
}
