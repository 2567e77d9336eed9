using Orrery.Ephemeris.Frames;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Houses;

/// <summary>House cusps and house membership. Thread-safe; each call allocates only its result.</summary>
public static class Houses
{
    /// <summary>Angles and cusps of a place at an instant: ARMC from apparent sidereal time, true obliquity of date.</summary>
    /// <param name="instant">The moment (UT1).</param>
    /// <param name="latitudeDeg">Geographic latitude, degrees, north positive, [−90, 90].</param>
    /// <param name="longitudeDeg">Geographic longitude, degrees, east positive, [−180, 180].</param>
    /// <param name="system">The house system wanted (see the other overload for the polar fallback).</param>
    public static HouseCusps Compute(Instant instant, double latitudeDeg, double longitudeDeg, HouseSystem system)
    {
        var (armc, trueObliquity) = Meridian(instant, latitudeDeg, longitudeDeg);
        return Compute(armc, trueObliquity, latitudeDeg, system);
    }

    /// <summary>The ascendant alone, allocating nothing: the same value as the <see cref="HouseCusps.AscendantDeg"/>
    /// of <see cref="Compute(Instant, double, double, HouseSystem)"/>, degrees [0, 360), for the same arguments.</summary>
    public static double Ascendant(Instant instant, double latitudeDeg, double longitudeDeg)
    {
        var (armc, trueObliquity) = Meridian(instant, latitudeDeg, longitudeDeg);
        return HouseAngles.Ascendant(Arc.Normalize(armc), trueObliquity, latitudeDeg);
    }

    // The local sidereal angle (not yet normalized) and the true obliquity, from one nutation.
    private static (double Armc, double TrueObliquity) Meridian(Instant instant, double latitudeDeg, double longitudeDeg)
    {
        Guard.Latitude(latitudeDeg, nameof(latitudeDeg));
        Guard.Longitude(longitudeDeg, nameof(longitudeDeg));
        instant.EnsureInRange();
        var nutation = Nutation.Compute(instant.CenturiesTt);
        double trueObliquity = Obliquity.MeanDegrees(instant.CenturiesTt) + nutation.ObliquityDeg;
        return (SiderealTime.GreenwichApparentDegrees(instant, nutation, trueObliquity) + longitudeDeg, trueObliquity);
    }

    /// <summary>Angles and cusps from the local sidereal angle, the true obliquity and the latitude.</summary>
    /// <param name="armcDeg">Right ascension of the meridian, degrees (any finite value).</param>
    /// <param name="trueObliquityDeg">True obliquity of the ecliptic, degrees, (0, 90).</param>
    /// <param name="latitudeDeg">Geographic latitude, degrees, north positive, [−90, 90].</param>
    /// <param name="system">The house system wanted; Placidus and Koch fall back to Porphyry where the
    /// ecliptic has circumpolar points (|latitude| ≥ 90° − obliquity), Regiomontanus and Campanus at the poles
    /// themselves, flagged in the result.</param>
    /// <remarks>Exact spherical formulas; Placidus iterated to 1e-11°. Agrees with the reference to well under 1″, and with
    /// the cusps found by vector geometry to 0.001″.</remarks>
    public static HouseCusps Compute(double armcDeg, double trueObliquityDeg, double latitudeDeg, HouseSystem system)
    {
        Guard.Finite(armcDeg, nameof(armcDeg));
        Guard.Latitude(latitudeDeg, nameof(latitudeDeg));
        if (!(trueObliquityDeg > 0 && trueObliquityDeg < 90))
            throw new ArgumentOutOfRangeException(nameof(trueObliquityDeg), trueObliquityDeg, "Obliquity must lie in (0, 90) degrees.");
        if (!Enum.IsDefined(system))
            throw new ArgumentOutOfRangeException(nameof(system), system, "Unknown house system.");

        double armc = Arc.Normalize(armcDeg);
        double asc = HouseAngles.Ascendant(armc, trueObliquityDeg, latitudeDeg);
        double mc = HouseAngles.Midheaven(armc, trueObliquityDeg);
        HouseSystem used = UsedSystem(system, trueObliquityDeg, latitudeDeg);
        var cusps = new double[12];
        switch (used)
        {
            case HouseSystem.Equal: FillFrom(asc, cusps); break;
            case HouseSystem.WholeSign: FillFrom(30.0 * Zodiac.SignIndex(asc), cusps); break;
            default: FillQuadrants(used, armc, trueObliquityDeg, latitudeDeg, asc, mc, cusps); break;
        }
        double vertex = HouseAngles.Vertex(armc, trueObliquityDeg, latitudeDeg);
        return new HouseCusps(system, used, used != system, asc, mc, vertex, armc, trueObliquityDeg, latitudeDeg, cusps);
    }

    /// <summary>The house (1–12) that an ecliptic longitude in degrees falls in, for cusps of any system;
    /// a longitude on a cusp belongs to the house that cusp begins.</summary>
    public static int HouseOf(double lonDeg, HouseCusps houses)
    {
        ArgumentNullException.ThrowIfNull(houses);
        Guard.Finite(lonDeg, nameof(lonDeg));
        var cusps = houses.Cusps;
        double lon = Arc.Normalize(lonDeg);
        int best = 0;
        double bestOffset = double.MaxValue;
        for (int i = 0; i < 12; i++)
        {
            double offset = Arc.Normalize(lon - cusps[i]);
            if (offset < Arc.Normalize(cusps[(i + 1) % 12] - cusps[i])) return i + 1;
            if (offset < bestOffset) { bestOffset = offset; best = i; }
        }
        return best + 1;    // only reached by rounding at a cusp: the nearest cusp behind wins
    }

    /// <summary>Placidus and Koch need every ecliptic point to rise and set; Regiomontanus and Campanus need the
    /// horizon's north and south points, which the poles lack.</summary>
    internal static HouseSystem UsedSystem(HouseSystem system, double epsDeg, double latDeg) => system switch
    {
        HouseSystem.Placidus or HouseSystem.Koch when Math.Abs(latDeg) >= 90.0 - epsDeg => HouseSystem.Porphyry,
        HouseSystem.Regiomontanus or HouseSystem.Campanus when Math.Abs(latDeg) == 90.0 => HouseSystem.Porphyry,
        _ => system,
    };

    private static void FillFrom(double first, double[] cusps)
    {
        for (int i = 0; i < 12; i++) cusps[i] = Arc.Normalize(first + 30.0 * i);
    }

    private static void FillQuadrants(HouseSystem used, double armc, double eps, double lat, double asc, double mc, double[] cusps)
    {
        cusps[0] = asc;
        cusps[9] = mc;
        if (used == HouseSystem.Placidus) PlacidusCusps.Fill(armc, eps, lat, cusps);
        else if (used == HouseSystem.Koch) KochCusps.Fill(armc, eps, lat, cusps);
        else if (used == HouseSystem.Regiomontanus) HouseCircleCusps.FillRegiomontanus(armc, eps, lat, cusps);
        else if (used == HouseSystem.Campanus) HouseCircleCusps.FillCampanus(armc, eps, lat, cusps);
        else FillPorphyry(asc, mc, cusps);
        cusps[3] = Arc.Normalize(cusps[9] + 180.0);
        cusps[4] = Arc.Normalize(cusps[10] + 180.0);
        cusps[5] = Arc.Normalize(cusps[11] + 180.0);
        cusps[6] = Arc.Normalize(asc + 180.0);
        cusps[7] = Arc.Normalize(cusps[1] + 180.0);
        cusps[8] = Arc.Normalize(cusps[2] + 180.0);
    }

    // Inside the polar circles the upper-meridian point can fall behind the ascendant; house 10 then starts at
    // the opposite meridian point so that the twelve houses keep their order around the circle.
    private static void FillPorphyry(double asc, double mc, double[] cusps)
    {
        if (Arc.Normalize(asc - mc) > 180.0) mc = Arc.Normalize(mc + 180.0);
        cusps[9] = mc;
        double upper = Arc.Normalize(asc - mc) / 3.0;
        double lower = (180.0 - 3.0 * upper) / 3.0;
        cusps[10] = Arc.Normalize(mc + upper);
        cusps[11] = Arc.Normalize(mc + 2.0 * upper);
        cusps[1] = Arc.Normalize(asc + lower);
        cusps[2] = Arc.Normalize(asc + 2.0 * lower);
    }
}
