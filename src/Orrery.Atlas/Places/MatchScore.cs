namespace Orrery.Atlas.Places;

/// <summary>How well a place matches typed words, packed so that a lower number is a better match.</summary>
/// <remarks>In order of weight: fewer words left over for region or country narrowing; the tier of
/// the match (the start of the main name, or a whole alternate name; then a later word of the main
/// name; then the start of an alternate name; then a later word of one); a city before a section of
/// a city; the larger population, counted sixty times over when the whole main name was typed;
/// the earlier gazetteer row. So a small town whose every word was typed ("bath") stays above a large
/// city the words only begin ("Bathinda"), a city stays above a village that merely has its name as
/// an old alternate (York, Nebraska, once "New York"), and a place reached only through a name it
/// once had stays below the places that bear that name now.</remarks>
internal static class MatchScore
{
    private const int PlaceBits = 20;
    private const int WeightBits = 33;
    private const int WeightShift = PlaceBits;
    private const int SectionShift = WeightShift + WeightBits;
    private const int TierShift = SectionShift + 1;
    private const int LeftoverShift = TierShift + 2;
    private const long MaxWeight = (1L << WeightBits) - 1;
    private const int WholeNameFactor = 60;
    public const int MaxLeftover = 31;

    public static long Of(int leftoverWords, MatchKind kind, int population, bool isSection, int place)
    {
        var weight = Math.Min((long)Math.Max(population, 0) * (kind == MatchKind.WholeMainName ? WholeNameFactor : 1), MaxWeight);
        var section = isSection ? 1L : 0L;
        return ((long)leftoverWords << LeftoverShift) | (TierOf(kind) << TierShift) | (section << SectionShift)
            | ((MaxWeight - weight) << WeightShift) | (uint)place;
    }

    public static int LeftoverOf(long score) => (int)(score >> LeftoverShift);

    public static int PlaceOf(long score) => (int)(score & ((1L << PlaceBits) - 1));

    public static bool FitsPlaceCount(int count) => count <= 1 << PlaceBits;

    private static long TierOf(MatchKind kind) => kind switch
    {
        MatchKind.WholeMainName or MatchKind.StartOfMainName or MatchKind.WholeAltName => 0,
        MatchKind.LaterWordOfMainName => 1,
        MatchKind.StartOfAltName => 2,
        _ => 3,
    };
}
