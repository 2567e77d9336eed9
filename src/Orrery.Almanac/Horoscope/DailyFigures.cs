namespace Orrery.Almanac.Horoscope;

/// <summary>What a survey of the daily texts found, over every sign and day.</summary>
/// <param name="MaxShared">The largest share of one sign's sentences of a day (today's and tomorrow's seven texts)
/// that another sign's texts of that day also hold.</param>
/// <param name="MaxRepeats">The most times one sentence appears in one sign's texts within 30 consecutive days.</param>
/// <param name="MeanReturning">The share of a sign's sentences already seen in its texts of the 29 days before.</param>
/// <param name="MinChanged">The smallest share of one sign's sentences not found in its texts of the day before.</param>
internal sealed record DailyFigures(
    int Days, int Texts, double MaxShared, double MeanShared, string WorstShared,
    int MaxRepeats, string MostRepeated, double MeanReturning, double MinChanged, double MeanChanged,
    double MeanSentences, IReadOnlyList<string> Slips);
