namespace Orrery.Ephemeris.Aspects;

/// <summary>Kinds of chart point, for choosing an orb.</summary>
public enum PointClass
{
    /// <summary>The Sun and the Moon: the widest orbs.</summary>
    Luminary,
    /// <summary>Mercury to Pluto.</summary>
    Planet,
    /// <summary>Lunar nodes, Chiron and other minor points: the narrowest orbs.</summary>
    MinorPoint,
    /// <summary>The ascendant, midheaven and other chart angles.</summary>
    Angle,
}
