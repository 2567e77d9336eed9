using System.Buffers;
using Orrery.Ephemeris.Houses;

namespace Orrery.Ephemeris.Aspects;

/// <summary>Finds aspects between chart points. Pure and thread-safe; allocates only the result list.</summary>
public static class AspectFinder
{
    // The kinds in order, as an array: enumerating them through an interface would allocate for every pair.
    private static readonly AspectKind[] Kinds = [.. AspectKinds.All];

    /// <summary>Aspects among one set of points (each pair once, in input order), at most one per pair: the closest
    /// aspect within its orb.</summary>
    public static List<Aspect> Within(IReadOnlyList<ChartPoint> points, OrbTable? orbs = null)
    {
        ArgumentNullException.ThrowIfNull(points);
        orbs ??= OrbTable.Default;
        var found = new Found(points.Count * (points.Count - 1) / 2);
        for (int i = 0; i < points.Count; i++)
            for (int j = i + 1; j < points.Count; j++)
                if (TryMatch(points[i], points[j], orbs, out var aspect)) found.Add(aspect);
        return found.ToList();
    }

    /// <summary>Aspects from every point of <paramref name="first"/> to every point of <paramref name="second"/>
    /// (synastry), at most one per pair.</summary>
    public static List<Aspect> Between(IReadOnlyList<ChartPoint> first, IReadOnlyList<ChartPoint> second, OrbTable? orbs = null)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        orbs ??= OrbTable.Default;
        var found = new Found(first.Count * second.Count);
        for (int i = 0; i < first.Count; i++)
            for (int j = 0; j < second.Count; j++)
                if (TryMatch(first[i], second[j], orbs, out var aspect)) found.Add(aspect);
        return found.ToList();
    }

    /// <summary>The closest aspect between two points within the table's orbs, if any.</summary>
    public static bool TryMatch(ChartPoint a, ChartPoint b, OrbTable orbs, out Aspect aspect)
    {
        ArgumentNullException.ThrowIfNull(orbs);
        Guard.Finite(a.LongitudeDeg, nameof(a));
        Guard.Finite(b.LongitudeDeg, nameof(b));
        double delta = Arc.Wrap180(b.LongitudeDeg - a.LongitudeDeg);
        double separation = Math.Abs(delta);
        aspect = default;
        double bestOrb = double.MaxValue;
        foreach (var kind in Kinds)
        {
            double exact = kind.ExactAngleDeg();
            double orb = Math.Abs(separation - exact);
            double allowed = orbs.Orb(kind, a.Class, b.Class);
            if (allowed <= 0 || orb > allowed || orb >= bestOrb) continue;
            bestOrb = orb;
            aspect = new Aspect(a, b, kind, exact, separation, orb, IsApplying(delta, separation - exact, a, b));
        }
        return bestOrb != double.MaxValue;
    }

    // The separation changes at sign(delta)·(vB − vA); the aspect applies while that drives the orb toward zero.
    private static bool IsApplying(double delta, double offset, ChartPoint a, ChartPoint b)
    {
        double relative = b.SpeedDegPerDay - a.SpeedDegPerDay;
        if (!double.IsFinite(relative)) return false;
        double separationRate = delta >= 0 ? relative : -relative;
        return offset * separationRate < 0;
    }

    // The aspects found, gathered in a pooled buffer so that the result is allocated once, at its final size.
    private ref struct Found(int most)
    {
        private readonly Aspect[] _buffer = ArrayPool<Aspect>.Shared.Rent(most);
        private int _count;

        public void Add(Aspect aspect) => _buffer[_count++] = aspect;

        public List<Aspect> ToList()
        {
            var list = new List<Aspect>(_count);
            list.AddRange(_buffer.AsSpan(0, _count));
            ArrayPool<Aspect>.Shared.Return(_buffer, clearArray: true);
            return list;
        }
    }
}
