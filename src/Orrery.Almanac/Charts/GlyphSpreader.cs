using Orrery.Ephemeris.Houses;

namespace Orrery.Almanac.Charts;

/// <summary>Moves planet glyphs apart along the ring so that none overlap, keeping each as close
/// to its true longitude as the neighbours allow.</summary>
internal static class GlyphSpreader
{
    /// <summary>Display longitudes, in the order of <paramref name="longitudes"/>.</summary>
    public static double[] Spread(IReadOnlyList<double> longitudes, double minGapDeg)
    {
        var n = longitudes.Count;
        var shown = new double[n];
        if (n == 0) return shown;
        var normalized = new double[n];
        for (var i = 0; i < n; i++) normalized[i] = Arc.Normalize(longitudes[i]);
        var order = StableOrder(n, normalized);
        // Work on an unrolled line that starts at the widest empty gap, so the wrap at 0° never splits a cluster.
        var sorted = new double[n];
        for (var k = 0; k < n; k++) sorted[k] = normalized[order[k]];
        var start = WidestGapEnd(sorted);
        var unrolled = new double[n];
        for (var i = 0; i < n; i++) unrolled[i] = Unroll(normalized[i], start);
        // The planets in the order of the unrolled line, those at one place in the order of the ring.
        var ids = StableOrder(n, unrolled, order);
        var line = new double[n];
        for (var k = 0; k < n; k++) line[k] = unrolled[ids[k]];
        var pos = (double[])line.Clone();
        for (var pass = 0; pass < 200; pass++)
        {
            var moved = false;
            for (var k = 1; k < n; k++)
            {
                var overlap = minGapDeg - (pos[k] - pos[k - 1]);
                if (overlap <= 1e-9) continue;
                pos[k - 1] -= overlap / 2;
                pos[k] += overlap / 2;
                moved = true;
            }
            if (!moved) break;
        }
        for (var k = 0; k < n; k++) shown[ids[k]] = Arc.Normalize(pos[k]);
        return shown;
    }

    // The indices sorted by their keys, ties kept in the order given (by default, index order), as a stable sort does.
    private static int[] StableOrder(int n, double[] keys, int[]? given = null)
    {
        var order = given is null ? Enumerable.Range(0, n).ToArray() : (int[])given.Clone();
        for (var k = 1; k < n; k++)
        {
            var index = order[k];
            var j = k - 1;
            for (; j >= 0 && keys[order[j]] > keys[index]; j--) order[j + 1] = order[j];
            order[j + 1] = index;
        }
        return order;
    }

    private static double WidestGapEnd(double[] sorted)
    {
        var bestGap = -1.0;
        var bestEnd = sorted[0];
        for (var k = 0; k < sorted.Length; k++)
        {
            var next = k + 1 < sorted.Length ? sorted[k + 1] : sorted[0] + 360;
            var gap = next - sorted[k];
            if (gap > bestGap) { bestGap = gap; bestEnd = Arc.Normalize(next); }
        }
        return bestEnd;
    }

    private static double Unroll(double lon, double start) => lon >= start ? lon : lon + 360;
}
