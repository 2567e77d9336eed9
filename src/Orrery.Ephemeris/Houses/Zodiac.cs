namespace Orrery.Ephemeris.Houses;

/// <summary>The twelve tropical signs of thirty degrees, Aries = 0 … Pisces = 11.</summary>
public static class Zodiac
{
    /// <summary>Sign of an ecliptic longitude in degrees (any finite value): 0 = Aries … 11 = Pisces.</summary>
    public static int SignIndex(double lonDeg)
    {
        Guard.Finite(lonDeg, nameof(lonDeg));
        return Math.Min(11, (int)(Arc.Normalize(lonDeg) / 30.0));
    }

    /// <summary>Degrees past the start of the longitude's sign, [0, 30).</summary>
    public static double DegreeInSign(double lonDeg)
    {
        Guard.Finite(lonDeg, nameof(lonDeg));
        double d = Arc.Normalize(lonDeg) - 30.0 * SignIndex(lonDeg);
        return d < 0 ? 0 : d;
    }
}
