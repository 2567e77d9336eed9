namespace Orrery.Ephemeris.Bodies;

/// <summary>The bodies and points the sky is computed for, in the order <see cref="Sky.Positions(Time.Instant)"/> returns them.</summary>
public enum Body
{
    /// <summary>The Sun.</summary>
    Sun,
    /// <summary>The Moon.</summary>
    Moon,
    /// <summary>Mercury.</summary>
    Mercury,
    /// <summary>Venus.</summary>
    Venus,
    /// <summary>Mars.</summary>
    Mars,
    /// <summary>Jupiter.</summary>
    Jupiter,
    /// <summary>Saturn.</summary>
    Saturn,
    /// <summary>Uranus.</summary>
    Uranus,
    /// <summary>Neptune.</summary>
    Neptune,
    /// <summary>The dwarf planet Pluto.</summary>
    Pluto,
    /// <summary>The mean ascending node of the Moon's orbit.</summary>
    MeanNode,
    /// <summary>The true (osculating) ascending node of the Moon's orbit.</summary>
    TrueNode,
    /// <summary>The centaur (2060) Chiron.</summary>
    Chiron,
}
