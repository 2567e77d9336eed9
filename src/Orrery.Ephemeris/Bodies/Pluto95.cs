using System.Globalization;
using System.Text.RegularExpressions;

namespace Orrery.Ephemeris.Bodies;

/// <summary>PLUTO95 (Chapront &amp; Francou 1995): heliocentric Pluto, mean equator and equinox J2000, 1700-01-01 to
/// 2100-01-24 (TDB); within 0.003″ of DE200.</summary>
/// <remarks>Tables are read by row order: the printed row numbers of the Z table are wrong for 20 rows, the rows
/// themselves are in order. In the order-1 Poisson rows (83–101) the sine column comes first.</remarks>
internal sealed partial class Pluto95
{
    public const double FirstJulianDay = 2341972.5;
    public const double LastJulianDay = 2488092.5;
    private const int Terms = 106;
    private static readonly Lazy<Pluto95> Instance = new(Load);
    private readonly double[] _frequencies;
    // Per coordinate: A0…A3, then C, S for each of the 106 terms; units 1e-10 au.
    private readonly double[][] _secular;
    private readonly double[][] _cos, _sin;

    private Pluto95(double[] frequencies, double[][] secular, double[][] cos, double[][] sin) =>
        (_frequencies, _secular, _cos, _sin) = (frequencies, secular, cos, sin);

    public static Pluto95 Shared => Instance.Value;

    /// <summary>Whether a TDB Julian day lies within the tables' validity.</summary>
    public static bool Covers(double julianDay) => julianDay is >= FirstJulianDay and <= LastJulianDay;

    /// <summary>Heliocentric equatorial J2000 position (au) and velocity (au/day).</summary>
    public StateVector Equatorial(double julianDay)
    {
        var x = 2 * (julianDay - FirstJulianDay) / 146120 - 1;
        var fx = 73060 * x;
        const double dx = 2.0 / 146120; // dFx/dJD is 1
        Span<double> pos = stackalloc double[3], vel = stackalloc double[3];
        for (var c = 0; c < 3; c++)
        {
            var a = _secular[c];
            pos[c] = a[0] + x * (a[1] + x * (a[2] + x * a[3]));
            vel[c] = (a[1] + x * (2 * a[2] + x * 3 * a[3])) * dx;
        }
        // The three coordinates share their frequencies, so each sine and cosine serves all three.
        Span<double> phases = stackalloc double[Terms], sines = stackalloc double[Terms], cosines = stackalloc double[Terms];
        for (var n = 0; n < Terms; n++)
            phases[n] = _frequencies[n] * fx;
        VectorTrig.SinCos(phases, sines, cosines);
        for (var n = 0; n < Terms; n++)
        {
            var (sin, cos) = (sines[n], cosines[n]);
            var order = n < 82 ? 0 : n < 101 ? 1 : 2;
            var xn = order == 0 ? 1 : order == 1 ? x : x * x;
            var xnRate = order == 0 ? 0 : order == 1 ? dx : 2 * x * dx;
            for (var c = 0; c < 3; c++)
            {
                var f = _cos[c][n] * cos + _sin[c][n] * sin;
                var fRate = (-_cos[c][n] * sin + _sin[c][n] * cos) * _frequencies[n];
                pos[c] += xn * f;
                vel[c] += xn * fRate + xnRate * f;
            }
        }
        for (var c = 0; c < 3; c++)
        {
            pos[c] *= 1e-10;
            vel[c] *= 1e-10;
        }
        return new StateVector(new Vec3(pos[0], pos[1], pos[2]), new Vec3(vel[0], vel[1], vel[2]));
    }

    private static Pluto95 Load()
    {
        var frequencies = new List<double>();
        var secular = new[] { new List<double>(), new List<double>(), new List<double>() };
        var pairs = new[] { new List<(double, double)>(), new List<(double, double)>(), new List<(double, double)>() };
        string section = "";
        foreach (var line in DataFiles.ReadLines("pluto.txt"))
        {
            if (line.StartsWith("TABLE", StringComparison.Ordinal))
                section = line.Split(' ')[1];
            else if (section == "FQ" && FrequencyRow().Match(line) is { Success: true } f)
                frequencies.Add(Number(f.Groups[1].Value));
            else if (section is "AX" or "AY" or "AZ" && SecularRow().Match(line) is { Success: true } s)
                secular[section[1] - 'X'].Add(Number(s.Groups[1].Value));
            else if (section is "CX" or "CY" or "CZ" && PairRow().Match(line) is { Success: true } p)
                pairs[section[1] - 'X'].Add((Number(p.Groups[1].Value), Number(p.Groups[2].Value)));
        }
        if (frequencies.Count != Terms || secular.Any(s => s.Count != 4) || pairs.Any(p => p.Count != Terms))
            throw new InvalidDataException("pluto.txt does not hold the expected PLUTO95 tables.");
        // Rows 83–101 (indices 82–100) list the sine coefficient first.
        double Cos(List<(double A, double B)> rows, int n) => n is >= 82 and <= 100 ? rows[n].B : rows[n].A;
        double Sin(List<(double A, double B)> rows, int n) => n is >= 82 and <= 100 ? rows[n].A : rows[n].B;
        return new Pluto95(frequencies.ToArray(), secular.Select(s => s.ToArray()).ToArray(),
            pairs.Select(p => Enumerable.Range(0, Terms).Select(n => Cos(p, n)).ToArray()).ToArray(),
            pairs.Select(p => Enumerable.Range(0, Terms).Select(n => Sin(p, n)).ToArray()).ToArray());
    }

    private static double Number(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^\d{3}\s+(-?\d+\.\d+)\s*$")]
    private static partial Regex FrequencyRow();

    [GeneratedRegex(@"^\d\s+(-?\d+\.?)\s*$")]
    private static partial Regex SecularRow();

    [GeneratedRegex(@"^\d{3}\s+(-?\d+\.?)\s+(-?\d+\.?)\s*$")]
    private static partial Regex PairRow();
}
