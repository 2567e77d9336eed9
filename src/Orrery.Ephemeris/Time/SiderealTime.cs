using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Frames;

namespace Orrery.Ephemeris.Time;

/// <summary>Greenwich sidereal time, degrees in [0, 360).</summary>
public static class SiderealTime
{
    /// <summary>Greenwich mean sidereal time, degrees in [0, 360): Earth rotation angle plus the IAU 2006
    /// precession polynomial (Capitaine et al. 2003), accurate to about 0.001″ given UT1.</summary>
    public static double GreenwichMeanDegrees(Instant instant)
    {
        instant.EnsureInRange();
        var du = instant.DaysUtSinceJ2000;
        var t = instant.CenturiesTt;
        var era = 360.0 * (0.7790572732640 + 0.00273781191135448 * du + Frac(du));
        var poly = (0.014506 + t * (4612.156534 + t * (1.3915817 + t * (-0.00000044 + t * (-0.000029956
            - t * 0.0000000368))))) / 3600.0;
        return Arc.Normalize(era + poly);
    }

    /// <summary>Greenwich apparent sidereal time, degrees in [0, 360): mean sidereal time plus the equation
    /// of the equinoxes (Δψ cos ε and its two largest complementary terms).</summary>
    public static double GreenwichApparentDegrees(Instant instant)
    {
        var t = instant.CenturiesTt;
        var nutation = Nutation.Compute(t);
        return GreenwichApparentDegrees(instant, nutation, Obliquity.MeanDegrees(t) + nutation.ObliquityDeg);
    }

    /// <summary>Apparent sidereal time from the nutation and true obliquity of the same instant, for callers that
    /// need them too and so evaluate the series once.</summary>
    internal static double GreenwichApparentDegrees(Instant instant, NutationAngles nutation, double trueObliquity)
    {
        var t = instant.CenturiesTt;
        var omega = (125.04455501 - 1934.1361849 * t) * Math.PI / 180;
        var complementary = (0.00264096 * Math.Sin(omega) + 0.00006352 * Math.Sin(2 * omega)) / 3600.0;
        return Arc.Normalize(GreenwichMeanDegrees(instant)
            + nutation.LongitudeDeg * Math.Cos(trueObliquity * Math.PI / 180) + complementary);
    }

    private static double Frac(double x) => x - Math.Floor(x);
}
