namespace Orrery.Ephemeris.Houses;

/// <summary>Regiomontanus and Campanus cusps: great circles through the horizon's north and south points, each cut
/// by the ecliptic on its eastern side. Such a circle is the horizon of a pole latitude at another sidereal time,
/// so each cusp is that horizon's ascendant.</summary>
internal static class HouseCircleCusps
{
    // Circles k = 1, 2 (cusps 11, 12) and 4, 5 (cusps 2, 3): k × 30° from the meridian, the horizon being k = 3.
    private static readonly (int Index, double StepDeg)[] Circles = [(10, 30.0), (11, 60.0), (1, 120.0), (2, 150.0)];

    /// <summary>Regiomontanus: the circles divide the celestial equator into twelve equal arcs from the meridian.
    /// Fills cusps 2, 3, 11 and 12 (indexes 1, 2, 10, 11).</summary>
    public static void FillRegiomontanus(double armcDeg, double epsDeg, double latDeg, double[] cusps)
    {
        double sinLat = Math.Sin(latDeg * Arc.Rad), cosLat = Math.Cos(latDeg * Arc.Rad);
        foreach (var (index, step) in Circles)
        {
            // The circle meets the equator `step` east of the meridian; its pole stands at tan p = tan φ · sin step.
            double pole = Math.Atan2(sinLat * Math.Sin(step * Arc.Rad), cosLat) * Arc.Deg;
            cusps[index] = RisingPoint(armcDeg + step, epsDeg, pole);
        }
    }

    /// <summary>Campanus: the circles divide the prime vertical into twelve equal arcs from the zenith.
    /// Fills cusps 2, 3, 11 and 12 (indexes 1, 2, 10, 11).</summary>
    public static void FillCampanus(double armcDeg, double epsDeg, double latDeg, double[] cusps)
    {
        double sinLat = Math.Sin(latDeg * Arc.Rad), cosLat = Math.Cos(latDeg * Arc.Rad);
        foreach (var (index, step) in Circles)
        {
            // The circle through the prime vertical `step` from the zenith meets the equator at tan h = tan step · cos φ
            // east of the meridian; its pole stands at sin p = sin φ · sin step.
            double s = step * Arc.Rad;
            double offset = Math.Atan2(Math.Sin(s) * cosLat, Math.Cos(s)) * Arc.Deg;
            double pole = Math.Asin(Math.Clamp(sinLat * Math.Sin(s), -1.0, 1.0)) * Arc.Deg;
            cusps[index] = RisingPoint(armcDeg + offset, epsDeg, pole);
        }
    }

    // The ascendant of the horizon at latitude `poleDeg` whose east point has right ascension `eastDeg`.
    private static double RisingPoint(double eastDeg, double epsDeg, double poleDeg) =>
        HouseAngles.Ascendant(eastDeg - 90.0, epsDeg, poleDeg);
}
