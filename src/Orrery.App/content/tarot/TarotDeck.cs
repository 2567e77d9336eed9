namespace Orrery.App.Content.Tarot;

/// The 78 cards in the order the astrology service numbers them: ids 1–22 the Major Arcana from
/// The Fool (0) to The World (XXI), Strength numbered VIII and Justice XI, then Wands, Cups, Swords and Pentacles,
/// each Ace, Two … Ten, Page, Knight, Queen, King.
internal static class TarotDeck
{
    public const int Size = 78;
    public const int MajorCount = 22;
    public const int SuitLength = 14;

    private static readonly string[] MajorNames =
    [
        "The Fool", "The Magician", "The High Priestess", "The Empress", "The Emperor", "The Hierophant",
        "The Lovers", "The Chariot", "Strength", "The Hermit", "Wheel of Fortune", "Justice", "The Hanged Man",
        "Death", "Temperance", "The Devil", "The Tower", "The Star", "The Moon", "The Sun", "Judgement", "The World",
    ];

    private static readonly string[] RankNames =
    [
        "Ace", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten", "Page", "Knight", "Queen", "King",
    ];

    private static readonly string[] RankMarks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "P", "Kn", "Q", "K"];

    private static readonly string[] Numerals =
    [
        "0", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI", "XII", "XIII", "XIV", "XV", "XVI",
        "XVII", "XVIII", "XIX", "XX", "XXI",
    ];

    private static readonly string[] SuitNames = ["Wands", "Cups", "Swords", "Pentacles"];

    /// The card at a 0-based deck position (card id − 1).
    public static TarotFace Face(int index)
    {
        if (index < 0 || index >= Size) throw new ArgumentOutOfRangeException(nameof(index), index, "A deck position runs from 0 to 77.");
        if (index < MajorCount) return new TarotFace(MajorNames[index], Numerals[index], TarotSuit.Major, index);
        var minor = index - MajorCount;
        var suit = (TarotSuit)(minor / SuitLength + 1);
        var rank = minor % SuitLength;
        return new TarotFace($"{RankNames[rank]} of {SuitNames[(int)suit - 1]}", RankMarks[rank], suit, rank);
    }

    /// Every card name in deck order.
    public static IEnumerable<string> Names() => Enumerable.Range(0, Size).Select(i => Face(i).Name);
}
