namespace Orrery.Ephemeris.Houses;

/// <summary>Small helpers for angles in degrees, the one place longitudes and differences are reduced.</summary>
public static class Arc
{
    internal const double Rad = Math.PI / 180.0;
    internal const double Deg = 180.0 / Math.PI;

    /// <summary>The angle in degrees reduced to [0, 360); any finite value.</summary>
    public static double Normalize(double deg)
    {
        double r = deg % 360.0;
        if (r < 0) r += 360.0;
        return r >= 360.0 ? 0.0 : r;
    }

    /// <summary>The angle in degrees reduced to [−180, 180).</summary>
    public static double Wrap180(double deg)
    {
        double r = Normalize(deg + 180.0) - 180.0;
        return r;
    }

    /// <summary>Angular distance between two longitudes, [0, 180].</summary>
    public static double Separation(double a, double b) => Math.Abs(Wrap180(b - a));

    /// <summary>Ecliptic longitude (degrees) of the ecliptic point with right ascension <paramref name="raRad"/>.</summary>
    internal static double EclipticFromRightAscension(double raRad, double cosEps) =>
        Normalize(Math.Atan2(Math.Sin(raRad), Math.Cos(raRad) * cosEps) * Deg);
}
