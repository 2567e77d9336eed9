using System.Globalization;

namespace Orrery.Ephemeris.Bodies;

/// <summary>One planet's VSOP87D series (heliocentric L, B, R of the mean ecliptic and equinox of date),
/// read from the published file and truncated by amplitude.</summary>
/// <remarks>Bretagnon &amp; Francou (1988). Each term is T^α·A·cos(B + C·T), T in Julian millennia of TDB from
/// J2000. A term is kept when A·0.2^α (its size at the range ends 1800 and 2200) reaches the threshold of its
/// coordinate.</remarks>
internal sealed class Vsop87Series
{
    private const int Powers = 6;
    // [coordinate * Powers + power]
    private readonly CosineSeries[] _terms;

    private Vsop87Series(CosineSeries[] terms) => _terms = terms;

    /// <summary>Number of terms kept, all coordinates and powers.</summary>
    public int TermCount => _terms.Sum(t => t.Count);

    /// <summary>Reads a VSOP87D file; thresholds (radians for L and B, au for R) of 0 keep every term.</summary>
    public static Vsop87Series Load(string fileName, double thresholdL, double thresholdB, double thresholdR)
    {
        var lists = Enumerable.Range(0, 3 * Powers).Select(_ => new List<(double, double, double)>()).ToArray();
        var thresholds = new[] { thresholdL, thresholdB, thresholdR };
        var slot = -1;
        var scale = 1.0;
        foreach (var line in DataFiles.ReadLines(fileName))
        {
            if (line.StartsWith(" VSOP87", StringComparison.Ordinal))
            {
                var coordinate = line[41] - '1';
                var power = line[59] - '0';
                slot = coordinate * Powers + power;
                scale = Math.Pow(0.2, power);
                continue;
            }
            if (line.Length < 131 || slot < 0)
                continue;
            var a = Parse(line, 79, 18);
            if (Math.Abs(a) * scale < thresholds[slot / Powers])
                continue;
            lists[slot].Add((a, Parse(line, 97, 14), Parse(line, 111, 20)));
        }
        return new Vsop87Series(lists.Select(l => new CosineSeries(l)).ToArray());
    }

    /// <summary>Heliocentric L, B (radians, L not reduced) and R (au) with their rates per Julian millennium.</summary>
    public void Evaluate(double t, Span<double> values, Span<double> rates)
    {
        for (var c = 0; c < 3; c++)
        {
            double value = 0, rate = 0, tPower = 1, tPowerBelow = 0;
            for (var p = 0; p < Powers; p++)
            {
                var (sum, sumRate) = _terms[c * Powers + p].Evaluate(t);
                value += tPower * sum;
                rate += tPower * sumRate + p * tPowerBelow * sum;
                tPowerBelow = tPower;
                tPower *= t;
            }
            values[c] = value;
            rates[c] = rate;
        }
    }

    private static double Parse(string line, int start, int length) =>
        double.Parse(line.AsSpan(start, length), NumberStyles.Float, CultureInfo.InvariantCulture);
}
