namespace Orrery.Ephemeris.Events;

/// <summary>Which way a body turns at a station.</summary>
public enum StationKind
{
    /// <summary>Speed passes from positive to negative: the body turns retrograde.</summary>
    Retrograde,
    /// <summary>Speed passes from negative to positive: the body turns direct.</summary>
    Direct,
}
