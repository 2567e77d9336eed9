using Orrery.Ephemeris.Houses;

namespace Orrery.Almanac.Couples;

/// <summary>The midpoint of two longitudes on the shorter arc between them, in [0, 360).</summary>
internal static class Midpoint
{
    /// <remarks>Across 0° Aries the shorter arc wraps (350° and 10° meet at 0°). Two points exactly opposite have
    /// two midpoints; the one 90° past the smaller longitude is taken, so the answer does not depend on which
    /// person comes first.</remarks>
    public static double Of(double a, double b)
    {
        a = Arc.Normalize(a);
        b = Arc.Normalize(b);
        var apart = Arc.Wrap180(b - a);
        if (apart == -180) return Arc.Normalize(Math.Min(a, b) + 90);
        return Arc.Normalize(a + apart / 2);
    }
}
