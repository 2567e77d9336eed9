namespace Orrery.Ephemeris.Houses;

/// <summary>Koch cusps: the ascendants at the sidereal times that trisect the midheaven's diurnal semi-arc.</summary>
internal static class KochCusps
{
    /// <summary>Fills cusps 2, 3, 11 and 12 (indexes 1, 2, 10, 11) of <paramref name="cusps"/>.</summary>
    public static void Fill(double armcDeg, double epsDeg, double latDeg, double[] cusps)
    {
        double mc = HouseAngles.Midheaven(armcDeg, epsDeg);
        double dec = HouseAngles.Declination(mc, Math.Sin(epsDeg * Arc.Rad));
        double third = HouseAngles.DiurnalSemiArc(dec, Math.Tan(latDeg * Arc.Rad)) * Arc.Deg / 3.0;
        cusps[10] = HouseAngles.Ascendant(armcDeg - 2.0 * third, epsDeg, latDeg);
        cusps[11] = HouseAngles.Ascendant(armcDeg - third, epsDeg, latDeg);
        cusps[1] = HouseAngles.Ascendant(armcDeg + third, epsDeg, latDeg);
        cusps[2] = HouseAngles.Ascendant(armcDeg + 2.0 * third, epsDeg, latDeg);
    }
}
