namespace Orrery.Ephemeris.Bodies;

/// <summary>The secular arguments of ELP/MPP02 with the LLR-fitted corrections, as polynomials in t (Julian centuries
/// of TDB from J2000), in radians.</summary>
/// <remarks>Chapront &amp; Francou (2003) and the authors' explanatory note: table 1 (Moon and Earth-Moon arguments),
/// table 2 (planetary mean longitudes), tables 3–5 (corrections of the LLR fit).</remarks>
internal static class LunarArguments
{
    public const double ArcsecToRad = Math.PI / 180 / 3600;

    // Ratios m = n′/ν and α = a0/a′ of the main problem.
    public const double M = 0.074801329;
    public const double Alpha = 0.002571881;

    /// <summary>Nominal sidereal mean motion of the Moon ν, arcsec per century.</summary>
    public const double Nu = 1732559343.73604;

    // Corrections of the LLR fit (table 3), arcsec and arcsec/century.
    public const double DeltaW1Rate = -0.32311, DeltaGamma = 0.00069, DeltaE = 0.00005, DeltaTRate = 0.01442,
        DeltaEPrime = 0.00226;

    // Table 5: derivatives of W2(1)/ν and W3(1)/ν with respect to (m, Γ, E, e′, α).
    private static readonly double[] PerigeeDerivatives = [0.311079095, -0.004482398, -0.001102485, 0.001056062, 0.000050928];
    private static readonly double[] NodeDerivatives = [-0.103837907, 0.000668287, -0.001298072, -0.000178028, -0.000037342];

    /// <summary>W1 (mean longitude of the Moon from γ′2000), arcsec, coefficients of t⁰…t⁴.</summary>
    public static readonly double[] W1 = [785939.95571 - 0.10525, Nu - 0.32311, -6.8084 - 0.03794, 0.006604, -0.00003169];

    /// <summary>W2 (mean longitude of the lunar perigee), arcsec.</summary>
    public static readonly double[] W2 =
        [300071.67475 + 0.16826, 14643420.3171 + 0.08017 + MotionCorrection(14643420.3171, PerigeeDerivatives), -38.2631, -0.045047, 0.00021301];

    /// <summary>W3 (mean longitude of the lunar ascending node), arcsec.</summary>
    public static readonly double[] W3 =
        [450160.39816 - 0.10760, -6967919.5383 - 0.04317 + MotionCorrection(-6967919.5383, NodeDerivatives), 6.3590, 0.007625, -0.00003586];

    /// <summary>T (heliocentric mean longitude of the Earth-Moon barycentre), arcsec.</summary>
    public static readonly double[] T = [361679.13885 - 0.04012, 129597742.2930 + DeltaTRate, -0.0202, 0.000009, 0.00000015];

    /// <summary>ϖ′ (mean longitude of the perihelion of the Earth-Moon barycentre), arcsec.</summary>
    public static readonly double[] Perihelion = [370574.45766 - 0.04854, 1161.24342, 0.529265, -0.00011814, 0.000011379];

    /// <summary>The 13 arguments D, F, l, l′, Me, V, T, Ma, J, S, U, N, ζ as polynomials (t⁰…t⁴), radians.</summary>
    public static double[][] All()
    {
        double[] Poly(double c0, double c1) => [c0, c1, 0, 0, 0];
        var d = Combine(W1, 1, T, -1, 180 * 3600);
        var f = Combine(W1, 1, W3, -1, 0);
        var l = Combine(W1, 1, W2, -1, 0);
        var lPrime = Combine(T, 1, Perihelion, -1, 0);
        var zeta = (double[])W1.Clone();
        zeta[1] += 5029.0966 - 0.29965;
        double[][] arcsec =
        [
            d, f, l, lPrime,
            Poly(908103.216919, 538101628.68888), Poly(655124.758419, 210664136.45777), T,
            Poly(1279563.642778, 68905077.65936), Poly(123665.379392, 10925660.57335),
            Poly(180278.902495, 4399609.33632), Poly(1130584.354234, 1542482.57845),
            Poly(1095656.808371, 786547.89700), zeta,
        ];
        return arcsec.Select(p => p.Select(c => c * ArcsecToRad).ToArray()).ToArray();
    }

    // Table 4 with the section 4.3.2 formula: how the fitted ν, n′, Γ, E, e′ move the perigee and node motions.
    private static double MotionCorrection(double motion, double[] b)
    {
        var mTerm = b[0] + 2 * Alpha / (3 * M) * b[4];
        return motion / Nu * DeltaW1Rate
            + mTerm * (DeltaTRate - M * DeltaW1Rate)
            + Nu * (b[1] * DeltaGamma + b[2] * DeltaE + b[3] * DeltaEPrime) * ArcsecToRad;
    }

    private static double[] Combine(double[] a, int ka, double[] b, int kb, double constant)
    {
        var r = new double[5];
        for (var i = 0; i < 5; i++)
            r[i] = ka * a[i] + kb * b[i];
        r[0] += constant;
        return r;
    }
}
