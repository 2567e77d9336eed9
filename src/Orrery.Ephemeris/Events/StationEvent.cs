using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Events;

/// <summary>A station: the body's longitude speed changing sign.</summary>
/// <param name="At">The instant the speed is zero.</param>
/// <param name="Body">The body.</param>
/// <param name="LongitudeDeg">Where it stands, degrees [0, 360).</param>
/// <param name="Kind">Turning retrograde or direct.</param>
public readonly record struct StationEvent(Instant At, Body Body, double LongitudeDeg, StationKind Kind);
