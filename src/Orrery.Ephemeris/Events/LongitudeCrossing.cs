using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Events;

/// <summary>A moving body passing a fixed ecliptic longitude.</summary>
/// <param name="At">The instant of the pass.</param>
/// <param name="IsRetrograde">True when the body was moving backwards (its longitude decreasing).</param>
public readonly record struct LongitudeCrossing(Instant At, bool IsRetrograde);
