namespace Orrery.Almanac.Numerology;

/// The challenge reports: one opening sentence per position (first to fourth) with the
/// placeholders {number}, {start} and {end}, and the paragraphs of each challenge number 0–8.
internal sealed record ChallengeTexts(string[] Positions, Dictionary<int, string[]> Numbers);
