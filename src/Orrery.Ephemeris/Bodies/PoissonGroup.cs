/*
 * Copies the terms once into zero-padded columns, then sums them in blocks of four, one term per
 * vector lane. The constructor fixes the layout and Evaluate only reads it, so calls share no
 * changing state. Each block derives its phase and phase rate from the polynomial, gets sine and
 * cosine from VectorTrig, and adds to lane totals that are joined at the end.
 */
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Orrery.Ephemeris.Bodies;

/// <summary>Terms S·sin φ + C·cos φ with a quartic phase φ(t), stored column-wise and summed four at a time.</summary>
internal sealed class PoissonGroup
{
    /// <summary>
    /// Indexed by power of t, then by term, so one vector holds the same coefficient of four
    /// neighbouring terms.
    /// </summary>
    private readonly double[][] _phase; // φ0…φ4
    private readonly double[] _s, _c;

    public PoissonGroup(IReadOnlyList<(double[] Phase, double S, double C)> terms)
    {
        Count = terms.Count;
        // Rounds up to a multiple of four because the vector casts in Evaluate drop a partial
        // block: 5 terms get 8 slots. The spare slots keep S = C = 0 and add nothing.
        var padded = (terms.Count + 3) / 4 * 4;
        _phase = Enumerable.Range(0, 5).Select(_ => new double[padded]).ToArray();
        (_s, _c) = (new double[padded], new double[padded]);
        for (var i = 0; i < terms.Count; i++)
        {
            // A term with fewer than five phase coefficients throws here; later ones are ignored.
            for (var p = 0; p < 5; p++)
                _phase[p][i] = terms[i].Phase[p];
            (_s[i], _c[i]) = (terms[i].S, terms[i].C);
        }
    }

    /// <summary>Number of terms (without padding).</summary>
    public int Count { get; }

    /// <summary>The sum and its first and second derivatives with respect to t.</summary>
    public (double Value, double Rate, double Accel) Evaluate(double t)
    {
        var p0 = MemoryMarshal.Cast<double, Vector256<double>>(_phase[0]);
        var p1 = MemoryMarshal.Cast<double, Vector256<double>>(_phase[1]);
        var p2 = MemoryMarshal.Cast<double, Vector256<double>>(_phase[2]);
        var p3 = MemoryMarshal.Cast<double, Vector256<double>>(_phase[3]);
        var p4 = MemoryMarshal.Cast<double, Vector256<double>>(_phase[4]);
        var s = MemoryMarshal.Cast<double, Vector256<double>>(_s);
        var c = MemoryMarshal.Cast<double, Vector256<double>>(_c);
        var tv = Vector256.Create(t);
        // Factors of φ2, φ3 and φ4 in dφ/dt; t = 2 gives 4, 12 and 32.
        var (two, three, four) = (Vector256.Create(2.0 * t), Vector256.Create(3.0 * t * t), Vector256.Create(4.0 * t * t * t));
        Vector256<double> value = Vector256<double>.Zero, rate = Vector256<double>.Zero, accel = Vector256<double>.Zero;
        // Counts vectors, not terms: 5 terms take two passes, and an empty group takes none and
        // returns zeros.
        for (var i = 0; i < s.Length; i++)
        {
            // Horner's scheme from φ4 down to φ0, in radians as SinCos expects.
            var phase = Vector256.FusedMultiplyAdd(Vector256.FusedMultiplyAdd(Vector256.FusedMultiplyAdd(
                Vector256.FusedMultiplyAdd(p4[i], tv, p3[i]), tv, p2[i]), tv, p1[i]), tv, p0[i]);
            var phaseRate = p1[i] + Vector256.FusedMultiplyAdd(p2[i], two, Vector256.FusedMultiplyAdd(p3[i], three, p4[i] * four));
            VectorTrig.SinCos(phase, out var sin, out var cos);
            var f = Vector256.FusedMultiplyAdd(s[i], sin, c[i] * cos);
            // Chain rule: (S·cos φ − C·sin φ)·dφ/dt.
            var fRate = Vector256.FusedMultiplyAdd(s[i], cos, -(c[i] * sin)) * phaseRate;
            value += f;
            rate += fRate;
            accel = Vector256.FusedMultiplyAdd(-f * phaseRate, phaseRate, accel);
        }
        return (Vector256.Sum(value), Vector256.Sum(rate), Vector256.Sum(accel));
    }
}
