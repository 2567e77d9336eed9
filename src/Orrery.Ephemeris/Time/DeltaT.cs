using System.Text.Json;

namespace Orrery.Ephemeris.Time;

/// <summary>ΔT = TT − UT1 in seconds, 1800–2200.</summary>
/// <remarks>
/// 1900.0–2025.5: the observed values of <c>data/deltat.json</c> (1 January and 1 July of each year), interpolated
/// linearly. Before 1900: the Espenak–Meeus polynomials (1800–1860, 1860–1900), the latter ramped by its
/// 0.6 s mismatch so that it meets the observed 1900 value. After 2025.5: a cubic that starts at the last
/// observed value and was fitted to predicted ΔT for 2026–2100 (within 0.5 s there), extrapolated to 2200
/// (about 135 s there).
/// </remarks>
public static class DeltaT
{
    private static readonly Lazy<(double[] Years, double[] Seconds)> Observed = new(LoadObserved);

    /// <summary>ΔT in seconds for a decimal Gregorian year (2000.0 = start of 2000); years are clamped to 1800–2201.</summary>
    public static double Seconds(double decimalYear)
    {
        if (double.IsNaN(decimalYear))
            throw new ArgumentOutOfRangeException(nameof(decimalYear), "The year is not a number.");
        var y = Math.Clamp(decimalYear, 1800.0, 2201.0);
        var (years, seconds) = Observed.Value;
        if (y < years[0])
            return EspenakMeeus(y) + (seconds[0] - EspenakMeeus(years[0])) * Math.Max(0, (y - 1860) / (years[0] - 1860));
        var last = years.Length - 1;
        if (y >= years[last])
            return FutureCubic(y - years[last], seconds[last]);
        var i = Array.BinarySearch(years, y);
        if (i >= 0)
            return seconds[i];
        i = ~i - 1;
        var f = (y - years[i]) / (years[i + 1] - years[i]);
        return seconds[i] + f * (seconds[i + 1] - seconds[i]);
    }

    private static double FutureCubic(double t, double start) =>
        start + t * (0.16109471 + t * (0.0028791088 + t * -9.375848e-6));

    // Espenak & Meeus, "Five Millennium Canon of Solar Eclipses" (NASA/TP-2006-214141), polynomial expressions.
    private static double EspenakMeeus(double y)
    {
        if (y < 1860)
        {
            var t = y - 1800;
            return 13.72 + t * (-0.332447 + t * (0.0068612 + t * (0.0041116 + t * (-0.00037436
                + t * (0.0000121272 + t * (-0.0000001699 + t * 0.000000000875))))));
        }
        var u = y - 1860;
        return 7.62 + u * (0.5737 + u * (-0.251754 + u * (0.01680668 + u * (-0.0004473624 + u / 233174.0))));
    }

    private static (double[] Years, double[] Seconds) LoadObserved()
    {
        using var stream = DataFiles.Open("deltat.json");
        using var doc = JsonDocument.Parse(stream);
        var rows = doc.RootElement.GetProperty("rows");
        var years = new double[rows.GetArrayLength()];
        var seconds = new double[years.Length];
        var i = 0;
        foreach (var row in rows.EnumerateArray())
        {
            years[i] = Instant.DecimalYear(row.GetProperty("jd_ut").GetDouble());
            seconds[i++] = row.GetProperty("deltaT_s").GetDouble();
        }
        return (years, seconds);
    }
}
