namespace Orrery.Ephemeris.Bodies;

/// <summary>The Moon from ELP/MPP02 (LLR fit): geocentric position on the mean ecliptic and equinox of date, and the
/// apparent place.</summary>
internal static class Moon
{
    public const double KmPerAu = 149597870.700;

    /// <summary>The Moon's mean distance (semi-major axis 384 400 km), au.</summary>
    public const double MeanDistanceAu = 384400 / KmPerAu;
    private const double DaysPerCentury = 36525.0;
    private const double DistanceScale = 384747.961370173 / 384747.980674318;

    // Truncation (arcsec, arcsec, km), chosen by comparing with the full series over 1800–2200: worst effect
    // 0.026″ in longitude, 0.018″ in latitude, 0.13 km in distance (5 035 of 35 901 terms kept). The true node's
    // rate, which rests on the Moon's acceleration, is what stops a coarser cut.
    private static readonly double[] Thresholds = [3e-4, 3e-4, 3e-3];

    private static readonly Lazy<LunarSeries[]> Series = new(() => LoadSeries(Thresholds));

    /// <summary>Geocentric spherical coordinates from γ′2000 on the inertial mean ecliptic of date, with first and
    /// second time derivatives: longitude V and latitude U (radians, per day), distance r (au, per day).</summary>
    public static LunarState Geometric(double t) => Geometric(t, Series.Value);

    /// <summary>The three coordinate series with the given thresholds (arcsec, arcsec, km); zeros keep every term.</summary>
    internal static LunarSeries[] LoadSeries(double[] thresholds) =>
        [LunarSeries.Load(1, thresholds[0]), LunarSeries.Load(2, thresholds[1]), LunarSeries.Load(3, thresholds[2])];

    /// <summary>As <see cref="Geometric(double)"/> with the given series.</summary>
    internal static LunarState Geometric(double t, LunarSeries[] series)
    {
        var (v, vRate, vAccel) = series[0].Evaluate(t);
        var (u, uRate, uAccel) = series[1].Evaluate(t);
        var (r, rRate, rAccel) = series[2].Evaluate(t);
        var w1 = LunarArguments.W1;
        v += w1[0] + t * (w1[1] + t * (w1[2] + t * (w1[3] + t * w1[4])));
        vRate += w1[1] + t * (2 * w1[2] + t * (3 * w1[3] + t * 4 * w1[4]));
        vAccel += 2 * w1[2] + t * (6 * w1[3] + t * 12 * w1[4]);
        const double k = LunarArguments.ArcsecToRad;
        const double day = 1 / DaysPerCentury, day2 = day * day;
        const double km = DistanceScale / KmPerAu;
        return new LunarState(v * k, vRate * k * day, vAccel * k * day2, u * k, uRate * k * day, uAccel * k * day2,
            r * km, rRate * km * day, rAccel * km * day2);
    }

    /// <summary>Accumulated precession from γ′2000 to the mean equinox of date (the note's pA plus Δp), radians.</summary>
    public static double Precession(double t) =>
        ((5029.0966 - 0.29965) * t + 1.1120 * t * t + 0.000077 * t * t * t - 0.00002353 * t * t * t * t)
        * LunarArguments.ArcsecToRad;

    /// <summary>Rate of <see cref="Precession"/>, radians per day.</summary>
    public static double PrecessionRate(double t) =>
        ((5029.0966 - 0.29965) + 2 * 1.1120 * t + 3 * 0.000077 * t * t - 4 * 0.00002353 * t * t * t)
        * LunarArguments.ArcsecToRad / DaysPerCentury;

    /// <summary>Apparent place: the geometric Moon one light time earlier (annual aberration and the Earth's own
    /// light-time displacement cancel for a geocentric body), then nutation.</summary>
    public static BodyPosition Apparent(ref SkyFrame frame)
    {
        var s = frame.Moon;
        var tau = s.R * ApparentPlace.LightDaysPerAu;
        var lon = s.V - s.VRate * tau + Precession(frame.Centuries);
        var lat = s.U - s.URate * tau;
        var speed = s.VRate - s.VAccel * tau + PrecessionRate(frame.Centuries);
        return ApparentPlace.OfDate(Body.Moon, lon, lat, s.R, speed, ref frame);
    }

    /// <summary>Rectangular km on the inertial mean ecliptic and equinox of J2000 (Laskar's P, Q rotation), for
    /// comparison with the authors' check values.</summary>
    internal static (double X, double Y, double Z) J2000Kilometres(double t, LunarSeries[] series)
    {
        var s = Geometric(t, series);
        var r = s.R * KmPerAu;
        var p = t * (0.10180391e-4 + t * (0.47020439e-6 + t * (-0.5417367e-9 + t * (-0.2507948e-11 + t * 0.463486e-14))));
        var q = t * (-0.113469002e-3 + t * (0.12372674e-6 + t * (0.1265417e-8 + t * (-0.1371808e-11 - t * 0.320334e-14))));
        var x = r * Math.Cos(s.V) * Math.Cos(s.U);
        var y = r * Math.Sin(s.V) * Math.Cos(s.U);
        var z = r * Math.Sin(s.U);
        var sq = 2 * Math.Sqrt(1 - p * p - q * q);
        return ((1 - 2 * p * p) * x + 2 * p * q * y + p * sq * z,
            2 * p * q * x + (1 - 2 * q * q) * y - q * sq * z,
            -p * sq * x + q * sq * y + (1 - 2 * p * p - 2 * q * q) * z);
    }
}
