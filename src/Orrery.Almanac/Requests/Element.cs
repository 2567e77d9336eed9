namespace Orrery.Almanac.Requests;

/// <summary>The four elements; the sign at zodiac index i has element i % 4.</summary>
internal enum Element { Fire, Earth, Air, Water }
