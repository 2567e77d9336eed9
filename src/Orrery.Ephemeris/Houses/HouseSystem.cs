namespace Orrery.Ephemeris.Houses;

/// <summary>How the twelve houses are divided.</summary>
public enum HouseSystem
{
    /// <summary>Trisects each point's diurnal and nocturnal semi-arcs in time; undefined inside the polar circles.</summary>
    Placidus,
    /// <summary>Trisects the midheaven's diurnal semi-arc in time (birthplace houses); undefined inside the polar circles.</summary>
    Koch,
    /// <summary>Thirty degrees each, cusp 1 at the ascendant.</summary>
    Equal,
    /// <summary>Each house one whole sign, house 1 the ascendant's sign.</summary>
    WholeSign,
    /// <summary>Each quadrant between the angles trisected in ecliptic longitude; the polar fallback.</summary>
    Porphyry,
    /// <summary>Circles through the horizon's north and south points dividing the celestial equator into equal arcs;
    /// defined at every latitude but the poles.</summary>
    Regiomontanus,
    /// <summary>Circles through the horizon's north and south points dividing the prime vertical into equal arcs;
    /// defined at every latitude but the poles.</summary>
    Campanus,
}
