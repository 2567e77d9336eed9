namespace Orrery.Atlas.Places;

/// <summary>How well a place matches typed words, packed so that a lower number is a better match.</summary>
/// <remarks>In order of weight: fewer words left over for region or country narrowing; a match at the
/// start of a name before one at a later word; the larger population, counted a hundred times over
/// when the whole main name was typed; the earlier gazetteer row. The weighting keeps a small town
/// whose every word was typed ("bath") above a large city the words only begin ("Bathinda"), yet
/// a city stays above a village that merely has its name as an old alternate (York, Nebraska, once
/// "New York").</remarks>
internal static class MatchScore
{
    private const int PlaceBits = 20;
    private const int WeightBits = 33;
    private const int WeightShift = PlaceBits;
    private const int TierShift = WeightShift + WeightBits;
    private const int LeftoverShift = TierShift + 1;
    private const long MaxWeight = (1L << WeightBits) - 1;
    private const int WholeNameFactor = 100;
    public const int MaxLeftover = 31;

    public static long Of(int leftoverWords, MatchKind kind, int population, int place)
    {
        var weight = Math.Min((long)Math.Max(population, 0) * (kind == MatchKind.WholeMainName ? WholeNameFactor : 1), MaxWeight);
        var tier = kind == MatchKind.LaterWord ? 1L : 0L;
        return ((long)leftoverWords << LeftoverShift) | (tier << TierShift) | ((MaxWeight - weight) << WeightShift) | (uint)place;
    }

    public static int LeftoverOf(long score) => (int)(score >> LeftoverShift);

    public static int PlaceOf(long score) => (int)(score & ((1L << PlaceBits) - 1));

    public static bool FitsPlaceCount(int count) => count <= 1 << PlaceBits;
}
