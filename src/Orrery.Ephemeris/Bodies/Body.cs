namespace Orrery.Ephemeris.Bodies;

/// <summary>The bodies and points the sky is computed for, in the order <see cref="Sky.Positions"/> returns them.</summary>
public enum Body
{
    Sun,
    Moon,
    Mercury,
    Venus,
    Mars,
    Jupiter,
    Saturn,
    Uranus,
    Neptune,
    Pluto,
    /// <summary>The mean ascending node of the Moon's orbit.</summary>
    MeanNode,
    /// <summary>The true (osculating) ascending node of the Moon's orbit.</summary>
    TrueNode,
    /// <summary>The centaur (2060) Chiron.</summary>
    Chiron,
}
