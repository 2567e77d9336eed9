using System.Runtime.Intrinsics;

namespace Orrery.Ephemeris.Bodies;

/// <summary>Sine and cosine of four doubles at once, for summing trigonometric series.</summary>
/// <remarks>Cody–Waite reduction by π/2 (exact for |x| below about 10⁶), then Taylor polynomials on [−π/4, π/4]
/// to degree 13 and 14; absolute error under 3·10⁻¹⁴ at the series' arguments (below 2·10⁵ rad), which is below
/// 10⁻⁹″ on the largest term of any series.</remarks>
internal static class VectorTrig
{
    private const double TwoOverPi = 0.63661977236758134308;
    // π/2 split into a 33-bit head and its tail, so that q·head is exact.
    private const double PiOver2Head = 1.57079632673412561417;
    private const double PiOver2Tail = 6.07710050650619224932e-11;

    /// <summary>Sines and cosines of a span of angles (radians); the spans are of equal length.</summary>
    public static void SinCos(ReadOnlySpan<double> x, Span<double> sin, Span<double> cos)
    {
        var i = 0;
        for (; i + 4 <= x.Length; i += 4)
        {
            SinCos(Vector256.Create(x.Slice(i, 4)), out var s, out var c);
            s.CopyTo(sin.Slice(i, 4));
            c.CopyTo(cos.Slice(i, 4));
        }
        for (; i < x.Length; i++)
            (sin[i], cos[i]) = Math.SinCos(x[i]);
    }

    public static void SinCos(Vector256<double> x, out Vector256<double> sin, out Vector256<double> cos)
    {
        var q = Vector256.Round(x * Vector256.Create(TwoOverPi));
        var r = Vector256.FusedMultiplyAdd(q, Vector256.Create(-PiOver2Head), x);
        r = Vector256.FusedMultiplyAdd(q, Vector256.Create(-PiOver2Tail), r);
        var r2 = r * r;
        var s = Poly(r2, 1.0 / 6227020800, -1.0 / 39916800, 1.0 / 362880, -1.0 / 5040, 1.0 / 120, -1.0 / 6);
        var sinR = Vector256.FusedMultiplyAdd(r * r2, s, r);
        var c = Poly(r2, -1.0 / 87178291200, 1.0 / 479001600, -1.0 / 3628800, 1.0 / 40320, -1.0 / 720, 1.0 / 24);
        var cosR = Vector256.FusedMultiplyAdd(r2, Vector256.FusedMultiplyAdd(r2, c, Vector256.Create(-0.5)), Vector256<double>.One);
        // Quadrant q mod 4: 0 → (s, c), 1 → (c, −s), 2 → (−s, −c), 3 → (−c, s).
        var quadrant = q - Vector256.Create(4.0) * Vector256.Floor(q * Vector256.Create(0.25));
        var isOdd = Vector256.Equals(quadrant - Vector256.Create(2.0) * Vector256.Floor(quadrant * Vector256.Create(0.5)),
            Vector256<double>.One);
        var sinAbs = Vector256.ConditionalSelect(isOdd, cosR, sinR);
        var cosAbs = Vector256.ConditionalSelect(isOdd, sinR, cosR);
        var sinNegative = Vector256.GreaterThanOrEqual(quadrant, Vector256.Create(2.0));
        var cosNegative = Vector256.Equals(quadrant, Vector256<double>.One) | Vector256.Equals(quadrant, Vector256.Create(2.0));
        sin = Vector256.ConditionalSelect(sinNegative, -sinAbs, sinAbs);
        cos = Vector256.ConditionalSelect(cosNegative, -cosAbs, cosAbs);
    }

    private static Vector256<double> Poly(Vector256<double> x, double c5, double c4, double c3, double c2,
        double c1, double c0)
    {
        var p = Vector256.FusedMultiplyAdd(Vector256.Create(c5), x, Vector256.Create(c4));
        p = Vector256.FusedMultiplyAdd(p, x, Vector256.Create(c3));
        p = Vector256.FusedMultiplyAdd(p, x, Vector256.Create(c2));
        p = Vector256.FusedMultiplyAdd(p, x, Vector256.Create(c1));
        return Vector256.FusedMultiplyAdd(p, x, Vector256.Create(c0));
    }
}
