namespace Orrery.Almanac.Requests;

/// <summary>The three modes; the sign at zodiac index i has modality i % 3.</summary>
internal enum Modality { Cardinal, Fixed, Mutable }
