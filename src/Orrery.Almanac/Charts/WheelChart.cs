namespace Orrery.Almanac.Charts;

/// <summary>A body placed on the wheel: its glyph, ecliptic longitude in degrees and motion.</summary>
public sealed record WheelPoint(string Name, string Glyph, double LongitudeDeg, bool IsRetrograde);

/// <summary>An aspect line between two longitudes, coloured by its kind.</summary>
public sealed record WheelAspect(double LongitudeADeg, double LongitudeBDeg, WheelAspectKind Kind);

public enum WheelAspectKind { Conjunction, Opposition, Trine, Square, Sextile, Minor }

/// <summary>Everything the wheel picture shows; cusps are twelve ecliptic longitudes, house 1 first. A caption, when
/// given, names the house system in the picture's top left corner. Without angles (a birth whose time is unknown) the
/// houses and the axes are not drawn and the cusps are empty.</summary>
public sealed record WheelChart(
    IReadOnlyList<WheelPoint> Planets,
    IReadOnlyList<double> Cusps,
    double AscendantDeg,
    double MidheavenDeg,
    IReadOnlyList<WheelAspect> Aspects,
    string? Caption = null,
    bool HasAngles = true);
