using Orrery.Ephemeris.Aspects;

namespace Orrery.Almanac.Natal;

/// <summary>A major aspect between two of a chart's points, the lower id first; orb and separation in degrees.</summary>
internal readonly record struct ChartAspect(ChartBody First, ChartBody Second, AspectKind Kind, double OrbDeg, double SeparationDeg);
