namespace Orrery.Almanac.Numerology;

/// The daily forecast texts: variants per personal day number, one sentence per personal
/// month and per personal year number, and lucky colours per personal day number.
internal sealed record DailyTexts(
    Dictionary<int, string[]> Days, Dictionary<int, string> Months, Dictionary<int, string> Years,
    Dictionary<int, string[]> Colors);
