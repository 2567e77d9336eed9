namespace Orrery.Almanac.Horoscope;

/// <summary>What a survey of the month texts found, over every sign and month.</summary>
/// <param name="MaxShared">The largest share of one sign's month sentences that another sign's text of that month also holds.</param>
/// <param name="KeyDateFaults">Months whose key dates miss an event the paragraphs name, list one they do not, or are out of order.</param>
internal sealed record MonthFigures(
    int Months, double MaxShared, double MeanShared, string WorstShared, double MeanSentences,
    IReadOnlyList<string> KeyDateFaults, IReadOnlyList<string> Slips);
