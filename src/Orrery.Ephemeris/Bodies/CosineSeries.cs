using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Orrery.Ephemeris.Bodies;

/// <summary>A series Σ A·cos(B + C·t) stored column-wise and padded to whole vectors, summed four terms at a time.</summary>
internal sealed class CosineSeries
{
    private readonly double[] _a, _b, _c;

    public CosineSeries(IReadOnlyList<(double A, double B, double C)> terms)
    {
        Count = terms.Count;
        var padded = (terms.Count + 3) / 4 * 4;
        (_a, _b, _c) = (new double[padded], new double[padded], new double[padded]);
        for (var i = 0; i < terms.Count; i++)
            (_a[i], _b[i], _c[i]) = terms[i];
    }

    /// <summary>Number of terms (without padding).</summary>
    public int Count { get; }

    /// <summary>The sum and its derivative with respect to t.</summary>
    public (double Sum, double Rate) Evaluate(double t)
    {
        var a = MemoryMarshal.Cast<double, Vector256<double>>(_a);
        var b = MemoryMarshal.Cast<double, Vector256<double>>(_b);
        var c = MemoryMarshal.Cast<double, Vector256<double>>(_c);
        var tv = Vector256.Create(t);
        Vector256<double> sum = Vector256<double>.Zero, rate = Vector256<double>.Zero;
        for (var i = 0; i < a.Length; i++)
        {
            VectorTrig.SinCos(Vector256.FusedMultiplyAdd(c[i], tv, b[i]), out var sin, out var cos);
            sum = Vector256.FusedMultiplyAdd(a[i], cos, sum);
            rate = Vector256.FusedMultiplyAdd(a[i] * c[i], sin, rate);
        }
        return (Vector256.Sum(sum), -Vector256.Sum(rate));
    }
}
