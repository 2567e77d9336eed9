namespace Orrery.Ephemeris.Bodies;

/// <summary>Which mean ecliptic of date a heliocentric state is referred to.</summary>
internal enum HeliocentricFrame
{
    /// <summary>VSOP87D's own dynamical frame (IAU 1976 precession); gets the FK5 and precession corrections.</summary>
    Vsop87OfDate,
    /// <summary>Precessed from J2000 with IAU 2006; used as it is.</summary>
    OfDate,
}
