namespace Orrery.App.Content.Tarot;

/// The suit of a card; the Major Arcana count as a suit of their own.
internal enum TarotSuit { Major, Wands, Cups, Swords, Pentacles }

/// What a card's picture shows: its name, the mark in its corner (a numeral or a rank), its suit
/// and its rank within the suit (0 for an Ace, 10–13 for the court; the number for a major card).
internal readonly record struct TarotFace(string Name, string Mark, TarotSuit Suit, int Rank)
{
    public bool IsCourt => Suit != TarotSuit.Major && Rank >= 10;

    /// Pips a numbered minor card shows: 1 for an Ace up to 10.
    public int PipCount => Suit == TarotSuit.Major || IsCourt ? 0 : Rank + 1;
}
