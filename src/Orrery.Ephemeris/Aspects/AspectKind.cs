namespace Orrery.Ephemeris.Aspects;

/// <summary>The aspects recognised between two ecliptic longitudes; <see cref="AspectKinds.ExactAngleDeg"/> gives each angle.</summary>
public enum AspectKind
{
    /// <summary>0°.</summary>
    Conjunction,
    /// <summary>180°.</summary>
    Opposition,
    /// <summary>120°.</summary>
    Trine,
    /// <summary>90°.</summary>
    Square,
    /// <summary>60°.</summary>
    Sextile,
    /// <summary>150° (minor).</summary>
    Quincunx,
    /// <summary>30° (minor).</summary>
    SemiSextile,
    /// <summary>45° (minor).</summary>
    SemiSquare,
    /// <summary>135° (minor).</summary>
    Sesquiquadrate,
}
