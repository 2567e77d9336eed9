namespace Orrery.Ephemeris.Frames;

/// <summary>Nutation in longitude (Δψ) and in obliquity (Δε), in degrees.</summary>
public readonly record struct NutationAngles(double LongitudeDeg, double ObliquityDeg);
