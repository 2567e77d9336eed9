namespace Orrery.Almanac.Numerology;

/// The challenge reports: one opening sentence per position (first to fourth) with the
/// placeholders {number}, {start} and {end}; the paragraphs of each challenge number 0–8; and,
/// for a number met again in a later position, a linking sentence ({earlier}) and a paragraph
/// about the lesson's return; a number met a third time gets one closing paragraph ({earlier},
/// {previous}), and one met in all four places a closing paragraph of its own. A second pair in one report
/// links back in other words ({earlier}). So a repeated number never repeats its text.
internal sealed record ChallengeTexts(
    string[] Positions, string[] Ordinals, Dictionary<int, string[]> Numbers, string Repeat, string RepeatAgain,
    Dictionary<int, string> Returning, string Again, string Settled);
