using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Events;

namespace Orrery.Almanac.Transits;

/// <summary>One transit: a body's run of passes in one aspect to one natal point. Moments are Julian days (UT);
/// an entry or exit left null lies beyond the stretch searched around the range.</summary>
/// <param name="TargetDeg">The longitude the body is exact at (the natal point plus or minus the aspect's angle).</param>
/// <param name="OrbAtStartDeg">The body's distance from exact at the range's start, degrees.</param>
/// <param name="IsApplyingAtStart">Whether the transit is still coming closer at the range's start (always so for
/// one that begins later).</param>
internal sealed record Transit(Body Body, NatalPoint Point, AspectKind Kind, double TargetDeg, double OrbDeg,
    double? EntersJd, IReadOnlyList<LongitudeCrossing> Exact, double? LeavesJd,
    bool IsInOrbAtStart, double OrbAtStartDeg, bool IsApplyingAtStart);
