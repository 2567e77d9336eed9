namespace Orrery.Ephemeris.Houses;

/// <summary>The chart angles as pure functions of ARMC, true obliquity and geographic latitude (all degrees).</summary>
/// <remarks>Spherical astronomy of the ecliptic against the horizon and the meridian; exact to rounding.</remarks>
internal static class HouseAngles
{
    /// <summary>Ecliptic longitude on the upper meridian, [0, 360).</summary>
    public static double Midheaven(double armcDeg, double epsDeg) =>
        Arc.EclipticFromRightAscension(armcDeg * Arc.Rad, Math.Cos(epsDeg * Arc.Rad));

    /// <summary>Ecliptic longitude rising in the east, [0, 360); written with cos φ so the poles stay finite.</summary>
    public static double Ascendant(double armcDeg, double epsDeg, double latDeg)
    {
        double ramc = armcDeg * Arc.Rad, eps = epsDeg * Arc.Rad, lat = latDeg * Arc.Rad;
        double y = Math.Cos(ramc) * Math.Cos(lat);
        double x = -(Math.Sin(eps) * Math.Sin(lat) + Math.Cos(eps) * Math.Sin(ramc) * Math.Cos(lat));
        return Arc.Normalize(Math.Atan2(y, x) * Arc.Deg);
    }

    /// <summary>Western intersection of the ecliptic and the prime vertical, [0, 360): the ascendant of the
    /// co-latitude half a turn of sidereal time away, taken on the descendant's side.</summary>
    public static double Vertex(double armcDeg, double epsDeg, double latDeg)
    {
        double coLat = latDeg >= 0 ? 90.0 - latDeg : -90.0 - latDeg;
        double v = Ascendant(armcDeg + 180.0, epsDeg, coLat);
        double descendant = Ascendant(armcDeg, epsDeg, latDeg) + 180.0;
        return Math.Abs(Arc.Wrap180(v - descendant)) <= 90.0 ? v : Arc.Normalize(v + 180.0);
    }

    /// <summary>Declination (radians) of the ecliptic point at longitude <paramref name="lonDeg"/>.</summary>
    public static double Declination(double lonDeg, double sinEps) => Math.Asin(sinEps * Math.Sin(lonDeg * Arc.Rad));

    /// <summary>Diurnal semi-arc (radians) of a point of declination <paramref name="decRad"/>; clamped at the
    /// circumpolar limits, which callers exclude beforehand.</summary>
    public static double DiurnalSemiArc(double decRad, double tanLat) =>
        Math.Acos(Math.Clamp(-tanLat * Math.Tan(decRad), -1.0, 1.0));
}
