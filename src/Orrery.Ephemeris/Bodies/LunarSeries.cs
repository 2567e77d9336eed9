using System.Globalization;

namespace Orrery.Ephemeris.Bodies;

/// <summary>The ELP/MPP02 series of one coordinate (longitude, latitude or distance), main problem and perturbations
/// together, with the LLR-fit corrections applied and each term's phase pre-combined into one polynomial.</summary>
/// <remarks>A term is tⁿ·(S·sin φ + C·cos φ). It is kept when √(S² + C²)·2ⁿ (its size at the range ends,
/// t = ±2 centuries) reaches the threshold.</remarks>
internal sealed class LunarSeries
{
    // Index n: the terms multiplied by tⁿ.
    private readonly PoissonGroup[] _groups;

    private LunarSeries(PoissonGroup[] groups) => _groups = groups;

    /// <summary>Number of terms kept.</summary>
    public int TermCount => _groups.Sum(g => g.Count);

    /// <summary>Reads coordinate 1, 2 or 3 (arcsec, arcsec, km); terms below the threshold are dropped.</summary>
    public static LunarSeries Load(int coordinate, double threshold)
    {
        var arguments = LunarArguments.All();
        var terms = Enumerable.Range(0, 4).Select(_ => new List<(double[], double, double)>()).ToArray();
        foreach (var line in DataFiles.ReadLines($"ELP_MAIN.S{coordinate}").Skip(1))
            AddMain(terms, line, coordinate, arguments, threshold);
        var power = 0;
        foreach (var line in DataFiles.ReadLines($"ELP_PERT.S{coordinate}"))
        {
            if (line.StartsWith("PERTURBATIONS", StringComparison.Ordinal))
                power = int.Parse(line.AsSpan(35, 10).Trim(), CultureInfo.InvariantCulture);
            else if (line.Length >= 84)
                AddPerturbation(terms, line, power, arguments, threshold);
        }
        return new LunarSeries(terms.Select(t => new PoissonGroup(t)).ToArray());
    }

    /// <summary>Sum of the series, its first and second derivatives per century, at t centuries.</summary>
    public (double Value, double Rate, double Acceleration) Evaluate(double t)
    {
        double value = 0, rate = 0, accel = 0;
        for (var n = 0; n < _groups.Length; n++)
        {
            if (_groups[n].Count == 0)
                continue;
            var (f, fRate, fAccel) = _groups[n].Evaluate(t);
            // d/dt and d²/dt² of tⁿ·f.
            var tn = Math.Pow(t, n);
            var tn1 = n == 0 ? 0 : n * Math.Pow(t, n - 1);
            var tn2 = n < 2 ? 0 : n * (n - 1) * Math.Pow(t, n - 2);
            value += tn * f;
            rate += tn1 * f + tn * fRate;
            accel += tn2 * f + 2 * tn1 * fRate + tn * fAccel;
        }
        return (value, rate, accel);
    }

    private static void AddMain(List<(double[], double, double)>[] terms, string line, int coordinate, double[][] arguments, double threshold)
    {
        if (line.Length < 99)
            return;
        Span<int> k = stackalloc int[13];
        for (var j = 0; j < 4; j++)
            k[j] = int.Parse(line.AsSpan(3 * j, 3), CultureInfo.InvariantCulture);
        var a = Parse(line, 14, 13);
        Span<double> b = stackalloc double[6];
        for (var j = 0; j < 6; j++)
            b[j] = Parse(line, 27 + 12 * j, 12);
        a += Correction(a, b, coordinate == 3);
        if (Math.Abs(a) < threshold)
            return;
        Add(terms, k, arguments, coordinate == 3 ? 0 : a, coordinate == 3 ? a : 0, 0);
    }

    // Section 4.3.1: the main-problem amplitudes follow the fitted ν, n′, Γ, E, e′ through their derivatives B1…B5.
    private static double Correction(double a, ReadOnlySpan<double> b, bool isDistance)
    {
        const double m = LunarArguments.M, alpha = LunarArguments.Alpha, nu = LunarArguments.Nu;
        var dNu = (0.55604 + LunarArguments.DeltaW1Rate) / nu;
        var dN = (-0.0642 + LunarArguments.DeltaTRate) / nu;
        var dGamma = (-0.08066 + LunarArguments.DeltaGamma) * LunarArguments.ArcsecToRad;
        var dE = (0.01789 + LunarArguments.DeltaE) * LunarArguments.ArcsecToRad;
        var dEPrime = (-0.12879 + LunarArguments.DeltaEPrime) * LunarArguments.ArcsecToRad;
        var mTerm = b[0] + 2 * alpha / (3 * m) * b[4];
        var nuTerm = isDistance ? mTerm + 2 * a / (3 * m) : mTerm;
        return -m * nuTerm * dNu + mTerm * dN + b[1] * dGamma + b[2] * dE + b[3] * dEPrime;
    }

    private static void AddPerturbation(List<(double[], double, double)>[] terms, string line, int power, double[][] arguments, double threshold)
    {
        var s = ParseFortran(line, 5);
        var c = ParseFortran(line, 25);
        if (Math.Sqrt(s * s + c * c) * Math.Pow(2, power) < threshold)
            return;
        Span<int> k = stackalloc int[13];
        for (var j = 0; j < 13; j++)
            k[j] = int.Parse(line.AsSpan(45 + 3 * j, 3), CultureInfo.InvariantCulture);
        Add(terms, k, arguments, s, c, power);
    }

    private static void Add(List<(double[], double, double)>[] terms, ReadOnlySpan<int> k, double[][] arguments,
        double s, double c, int power)
    {
        var phase = new double[5];
        for (var p = 0; p < 5; p++)
            for (var j = 0; j < 13; j++)
                phase[p] += k[j] * arguments[j][p];
        terms[power].Add((phase, s, c));
    }

    private static double ParseFortran(string line, int start) =>
        double.Parse(line.AsSpan(start, 20).ToString().Replace('D', 'E'), NumberStyles.Float, CultureInfo.InvariantCulture);

    private static double Parse(string line, int start, int length) =>
        double.Parse(line.AsSpan(start, length), NumberStyles.Float, CultureInfo.InvariantCulture);
}
