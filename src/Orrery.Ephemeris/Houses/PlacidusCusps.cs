namespace Orrery.Ephemeris.Houses;

/// <summary>Placidus cusps: the ecliptic points whose hour angle is one or two thirds of their own semi-arc.</summary>
internal static class PlacidusCusps
{
    private const int MaxIterations = 200;
    private const double ToleranceDeg = 1e-11;

    /// <summary>Fills cusps 2, 3, 11 and 12 (indexes 1, 2, 10, 11) of <paramref name="cusps"/>; the angles are set by the caller.</summary>
    public static void Fill(double armcDeg, double epsDeg, double latDeg, double[] cusps)
    {
        cusps[10] = Cusp(armcDeg, epsDeg, latDeg, 1.0 / 3.0, isAbove: true);
        cusps[11] = Cusp(armcDeg, epsDeg, latDeg, 2.0 / 3.0, isAbove: true);
        cusps[1] = Cusp(armcDeg, epsDeg, latDeg, 2.0 / 3.0, isAbove: false);
        cusps[2] = Cusp(armcDeg, epsDeg, latDeg, 1.0 / 3.0, isAbove: false);
    }

    // Above the horizon the cusp lies east of the upper meridian by fraction × its diurnal semi-arc; below it,
    // west of the lower meridian by fraction × its nocturnal semi-arc. Fixed-point iteration on the longitude.
    private static double Cusp(double armcDeg, double epsDeg, double latDeg, double fraction, bool isAbove)
    {
        double eps = epsDeg * Arc.Rad, cosEps = Math.Cos(eps), sinEps = Math.Sin(eps);
        double tanLat = Math.Tan(latDeg * Arc.Rad), ramc = armcDeg * Arc.Rad;
        double lon = Arc.EclipticFromRightAscension(ramc + (isAbove ? fraction : 2.0 - fraction) * Math.PI / 2.0, cosEps);
        for (int i = 0; i < MaxIterations; i++)
        {
            double dsa = HouseAngles.DiurnalSemiArc(HouseAngles.Declination(lon, sinEps), tanLat);
            double ra = isAbove ? ramc + fraction * dsa : ramc + Math.PI - fraction * (Math.PI - dsa);
            double next = Arc.EclipticFromRightAscension(ra, cosEps);
            double step = Math.Abs(Arc.Wrap180(next - lon));
            lon = next;
            if (step < ToleranceDeg) break;
        }
        return lon;
    }
}
