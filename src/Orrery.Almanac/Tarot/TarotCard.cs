namespace Orrery.Almanac.Tarot;

/// One card of the deck with its three written readings.
internal sealed record TarotCard(int Id, string Name, string Career, string Love, string Finance);
