namespace Orrery.Ephemeris.Houses;

/// <summary>The angles and the twelve house cusps of a place at an instant; all longitudes in degrees on
/// the true ecliptic and equinox of date, [0, 360).</summary>
/// <param name="Requested">The system asked for.</param>
/// <param name="Used">The system computed: <see cref="HouseSystem.Porphyry"/> when Placidus or Koch fail inside the polar
/// circles, or Regiomontanus or Campanus at a pole.</param>
/// <param name="IsPolarFallback">True when <paramref name="Used"/> differs from <paramref name="Requested"/>.</param>
/// <param name="AscendantDeg">Ecliptic longitude rising on the eastern horizon.</param>
/// <param name="MidheavenDeg">Ecliptic longitude on the upper meridian.</param>
/// <param name="VertexDeg">Western intersection of the ecliptic with the prime vertical.</param>
/// <param name="ArmcDeg">Right ascension of the meridian (local apparent sidereal time × 15), [0, 360).</param>
/// <param name="ObliquityDeg">True obliquity of the ecliptic used.</param>
/// <param name="LatitudeDeg">Geographic latitude, north positive, [−90, 90].</param>
/// <param name="Cusps">Twelve cusp longitudes; index 0 is the cusp of house 1. Cusp 10 is the midheaven except in
/// the polar Porphyry case where the midheaven lies below the horizon: it is then the opposite meridian point.</param>
public sealed record HouseCusps(
    HouseSystem Requested,
    HouseSystem Used,
    bool IsPolarFallback,
    double AscendantDeg,
    double MidheavenDeg,
    double VertexDeg,
    double ArmcDeg,
    double ObliquityDeg,
    double LatitudeDeg,
    IReadOnlyList<double> Cusps);
