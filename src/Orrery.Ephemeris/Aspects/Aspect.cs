namespace Orrery.Ephemeris.Aspects;

/// <summary>An aspect found between two chart points.</summary>
/// <param name="BodyA">The first point (the earlier one in a single chart; the first chart's in synastry).</param>
/// <param name="BodyB">The second point.</param>
/// <param name="Kind">Which aspect.</param>
/// <param name="ExactAngleDeg">The aspect's exact angle, degrees.</param>
/// <param name="SeparationDeg">The actual angular distance between the points, degrees, [0, 180].</param>
/// <param name="OrbDeg">|separation − exact angle|, degrees; within the orb table's allowance.</param>
/// <param name="IsApplying">True while the orb is shrinking (from the points' speeds); false when separating or exact.</param>
public readonly record struct Aspect(
    ChartPoint BodyA, ChartPoint BodyB, AspectKind Kind, double ExactAngleDeg, double SeparationDeg, double OrbDeg, bool IsApplying);
