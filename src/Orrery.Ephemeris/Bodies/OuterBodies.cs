using Orrery.Ephemeris.Frames;

namespace Orrery.Ephemeris.Bodies;

/// <summary>Pluto (PLUTO95 anchored to modern states within 1800–2100, integrated beyond) and Chiron (integrated), as apparent places.</summary>
internal static class OuterBodies
{
    // Mean obliquity of J2000 of the DE200 frame PLUTO95 follows (IAU 1976 value).
    internal static readonly double EquatorToEcliptic = 84381.448 / 3600 * Math.PI / 180;
    private static readonly Lazy<IntegratedOrbit> PlutoOrbit = new(() => IntegratedOrbit.Load("pluto-states.json"));
    private static readonly Lazy<AnchoredPluto> PlutoTables = new(() => new AnchoredPluto(PlutoOrbit.Value));
    private static readonly Lazy<IntegratedOrbit> ChironOrbit = new(() => IntegratedOrbit.Load("chiron-states.json"));

    /// <summary>Apparent Pluto.</summary>
    public static BodyPosition Pluto(ref SkyFrame frame) => Apparent(Body.Pluto, PlutoJ2000(frame.Instant.JulianDayTt), ref frame);

    /// <summary>Apparent Chiron.</summary>
    public static BodyPosition Chiron(ref SkyFrame frame) =>
        Apparent(Body.Chiron, ChironOrbit.Value.At(frame.Instant.JulianDayTt), ref frame);

    /// <summary>Heliocentric Pluto, mean ecliptic and equinox J2000, au and au/day.</summary>
    internal static StateVector PlutoJ2000(double julianDayTt)
    {
        // The anchoring needs a tabulated state on both sides, which PLUTO95 has from 1700 to 2100-01-01.
        var tables = PlutoTables.Value;
        return tables.Covers(julianDayTt) ? tables.At(julianDayTt) : PlutoOrbit.Value.At(julianDayTt);
    }

    private static BodyPosition Apparent(Body body, StateVector j2000, ref SkyFrame frame)
    {
        var ofDate = new EclipticPrecession(frame.Centuries).ToDate(j2000);
        return ApparentPlace.FromHeliocentric(body, ofDate, ref frame, HeliocentricFrame.OfDate);
    }
}
