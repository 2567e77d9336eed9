using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;
using Orrery.Ephemeris.Bodies;

namespace Orrery.Almanac.Reports;

/// <summary>The weight of each element and modality in a chart. Sun, Moon and Ascendant count 3 points,
/// Mercury, Venus and Mars 2, Jupiter and Saturn 1; the outer planets, the node and Chiron count nothing,
/// since a whole generation shares their signs. Ties go to the element (or mode) holding the Sun, then
/// the Moon, then the Ascendant, then to zodiac order. A chart without houses (a composite whose birth times are not
/// both known) has no Ascendant, and its 14 points are weighed without it.</summary>
internal sealed class ChartBalance
{
    private static readonly (Body? Body, int Points)[] Weights =
    [
        (Body.Sun, 3), (Body.Moon, 3), (null, 3),
        (Body.Mercury, 2), (Body.Venus, 2), (Body.Mars, 2), (Body.Jupiter, 1), (Body.Saturn, 1),
    ];

    public const int TotalPoints = 17;

    private ChartBalance(int[] elements, int[] modalities, ZodiacSign[] leaders)
    {
        ElementPoints = elements;
        ModalityPoints = modalities;
        Span<int> groups = stackalloc int[leaders.Length];
        for (var i = 0; i < leaders.Length; i++)
            groups[i] = (int)leaders[i].ElementOf();
        DominantElement = (Element)Leader(elements, groups);
        WeakestElement = (Element)Weakest(elements);
        for (var i = 0; i < leaders.Length; i++)
            groups[i] = (int)leaders[i].ModalityOf();
        DominantModality = (Modality)Leader(modalities, groups);
    }

    public IReadOnlyList<int> ElementPoints { get; }
    public IReadOnlyList<int> ModalityPoints { get; }
    public Element DominantElement { get; }
    public Element WeakestElement { get; }
    public Modality DominantModality { get; }

    public static ChartBalance Of(BirthChart chart) => Of(PlacedChart.Of(chart));

    public static ChartBalance Of(PlacedChart chart)
    {
        var elements = new int[4];
        var modalities = new int[3];
        foreach (var (body, points) in Weights)
        {
            if ((body is { } b ? chart[b].Sign : chart.AscendantSign) is not { } sign) continue;
            elements[(int)sign.ElementOf()] += points;
            modalities[(int)sign.ModalityOf()] += points;
        }
        ZodiacSign[] leaders = chart.AscendantSign is { } ascendant
            ? [chart[Body.Sun].Sign, chart[Body.Moon].Sign, ascendant]
            : [chart[Body.Sun].Sign, chart[Body.Moon].Sign];
        return new ChartBalance(elements, modalities, leaders);
    }

    // Highest score; among equals the one holding the Sun, then the Moon, then the Ascendant, then the first.
    private static int Leader(int[] points, ReadOnlySpan<int> leaderGroups)
    {
        var best = 0;
        for (var i = 1; i < points.Length; i++)
            if (points[i] > points[best] || (points[i] == points[best] && Tiebreak(i, leaderGroups) > Tiebreak(best, leaderGroups)))
                best = i;
        return best;
    }

    private static int Tiebreak(int group, ReadOnlySpan<int> leaderGroups)
    {
        var weight = 0;
        for (var rank = 0; rank < leaderGroups.Length; rank++)
            if (leaderGroups[rank] == group)
                weight += 4 >> rank;
        return weight;
    }

    // The lowest score; among equals the first.
    private static int Weakest(int[] points)
    {
        var weakest = 0;
        for (var i = 1; i < points.Length; i++)
            if (points[i] < points[weakest])
                weakest = i;
        return weakest;
    }
}
