using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Frames;

/// <summary>Obliquity of the ecliptic: mean (IAU 2006 polynomial) and true (mean + nutation in obliquity).</summary>
public static class Obliquity
{
    /// <summary>Mean obliquity of the ecliptic of date, degrees (IAU 2006, Capitaine et al. 2003).</summary>
    public static double MeanDegrees(Instant instant)
    {
        instant.EnsureInRange();
        return MeanDegrees(instant.CenturiesTt);
    }

    /// <summary>True obliquity of date (mean + Δε of <see cref="Nutation"/>), degrees, accurate to about 0.01″.</summary>
    public static double TrueDegrees(Instant instant) =>
        MeanDegrees(instant) + Nutation.Compute(instant.CenturiesTt).ObliquityDeg;

    /// <summary>Mean obliquity for Julian centuries of TT from J2000.0, degrees.</summary>
    internal static double MeanDegrees(double t) =>
        (84381.406 + t * (-46.836769 + t * (-0.0001831 + t * (0.00200340 + t * (-0.000000576 - t * 0.0000000434)))))
        / 3600.0;
}
