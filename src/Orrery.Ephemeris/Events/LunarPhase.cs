namespace Orrery.Ephemeris.Events;

/// <summary>The two syzygies: the Moon's apparent longitude equal to the Sun's, or opposite it.</summary>
public enum LunarPhase
{
    /// <summary>Moon's longitude − Sun's = 0°.</summary>
    NewMoon,
    /// <summary>Moon's longitude − Sun's = 180°.</summary>
    FullMoon,
}
