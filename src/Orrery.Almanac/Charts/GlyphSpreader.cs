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
        var order = Enumerable.Range(0, n).OrderBy(i => Arc.Normalize(longitudes[i])).ToArray();
        // Work on an unrolled line that starts at the widest empty gap, so the wrap at 0° never splits a cluster.
        var start = WidestGapEnd(order.Select(i => Arc.Normalize(longitudes[i])).ToArray());
        var line = order.Select(i => Unroll(Arc.Normalize(longitudes[i]), start)).OrderBy(x => x).ToArray();
        var ids = order.OrderBy(i => Unroll(Arc.Normalize(longitudes[i]), start)).ToArray();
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
