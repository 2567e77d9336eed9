using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Events;

/// <summary>A new or full moon.</summary>
/// <param name="At">The instant, to within a second of the ephemeris's own (≤ 1 minute overall).</param>
/// <param name="Phase">Which syzygy.</param>
/// <param name="MoonLongitudeDeg">The Moon's apparent longitude then, degrees [0, 360).</param>
public readonly record struct LunarPhaseEvent(Instant At, LunarPhase Phase, double MoonLongitudeDeg);
