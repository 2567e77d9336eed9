namespace Orrery.Ephemeris.Events;

/// <summary>Root refinement inside a bracket, in Julian days.</summary>
internal static class RootFinder
{
    private const int MaxIterations = 60;

    /// <summary>Safeguarded Newton on a function known to be monotone in [lo, hi] with its root there:
    /// Newton steps from the slope, bisection whenever a step leaves the shrinking bracket.</summary>
    /// <param name="f">Value and slope (per day) at a Julian day.</param>
    /// <param name="guess">The Julian day the first Newton step starts from, inside the bracket.</param>
    /// <param name="lo">The bracket's earlier end, a Julian day.</param>
    /// <param name="hi">The bracket's later end, a Julian day.</param>
    /// <param name="isIncreasing">Direction of the function across the bracket.</param>
    /// <param name="acceptStepDays">A Newton step this short is taken as the last one: the function's curvature
    /// leaves an error of about curvature/slope × step², so for smooth motions this saves the confirming evaluation.</param>
    public static double Newton(Func<double, (double Value, double Slope)> f, double guess, double lo, double hi,
        bool isIncreasing, double acceptStepDays)
    {
        double t = Math.Clamp(guess, lo, hi);
        for (int i = 0; i < MaxIterations; i++)
        {
            var (value, slope) = f(t);
            if (value == 0) return t;
            if ((value < 0) == isIncreasing) lo = t; else hi = t;
            double next = slope != 0 ? t - value / slope : double.NaN;
            bool isNewton = next > lo && next < hi;
            if (!isNewton) next = 0.5 * (lo + hi);
            if ((isNewton && Math.Abs(next - t) < acceptStepDays) || hi - lo < 1e-9) return next;
            t = next;
        }
        return t;
    }

    /// <summary>Brent's method (inverse quadratic interpolation, secant and bisection) for a sign change of
    /// <paramref name="f"/> between <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static double Brent(Func<double, double> f, double a, double b, double fa, double fb, double toleranceDays)
    {
        if (fa == 0) return a;
        if (fb == 0) return b;
        double c = a, fc = fa, d = b - a, e = d;
        for (int i = 0; i < MaxIterations; i++)
        {
            if ((fb > 0) == (fc > 0)) { c = a; fc = fa; d = e = b - a; }
            if (Math.Abs(fc) < Math.Abs(fb)) { a = b; b = c; c = a; fa = fb; fb = fc; fc = fa; }
            double tol = 0.5 * toleranceDays, m = 0.5 * (c - b);
            if (Math.Abs(m) <= tol || fb == 0) return b;
            if (Math.Abs(e) >= tol && Math.Abs(fa) > Math.Abs(fb))
            {
                double p, q, s = fb / fa;
                if (a == c) { p = 2 * m * s; q = 1 - s; }
                else
                {
                    double r = fb / fc; q = fa / fc;
                    p = s * (2 * m * q * (q - r) - (b - a) * (r - 1));
                    q = (q - 1) * (r - 1) * (s - 1);
                }
                if (p > 0) q = -q; else p = -p;
                if (2 * p < Math.Min(3 * m * q - Math.Abs(tol * q), Math.Abs(e * q))) { e = d; d = p / q; }
                else { d = m; e = m; }
            }
            else { d = m; e = m; }
            a = b; fa = fb;
            b += Math.Abs(d) > tol ? d : (m > 0 ? tol : -tol);
            fb = f(b);
        }
        return b;
    }
}
