using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Events;

/// <summary>A moving body making an exact aspect to a fixed longitude (a transit to a natal point).</summary>
/// <param name="At">The instant the aspect is exact.</param>
/// <param name="Body">The transiting body.</param>
/// <param name="Kind">The aspect.</param>
/// <param name="FixedLongitudeDeg">The fixed point, degrees [0, 360).</param>
/// <param name="BodyLongitudeDeg">The body's longitude then (fixed point ± the aspect angle), degrees [0, 360).</param>
/// <param name="IsRetrograde">True when the body was moving backwards.</param>
public readonly record struct AspectTransitEvent(
    Instant At, Body Body, AspectKind Kind, double FixedLongitudeDeg, double BodyLongitudeDeg, bool IsRetrograde);
