namespace Orrery.Almanac.Numerology;

/// Writes the paragraphs of the four challenges, each opened by a sentence naming its place in
/// life. The periods follow the usual pinnacle timing: the first ends at 36 minus the life path
/// reduced to one digit, the second nine years later, and the fourth runs from then on.
internal static class ChallengeReport
{
    public static List<List<string>> Write(IReadOnlyList<int> challenges, int lifePath, ChallengeTexts texts)
    {
        var firstEnd = 36 - NumberReduction.ToDigit(lifePath);
        var groups = new List<List<string>>(challenges.Count);
        for (var i = 0; i < challenges.Count; i++)
        {
            var opening = texts.Positions[i]
                .Replace("{number}", challenges[i].ToString())
                .Replace("{start}", (i == 1 ? firstEnd : firstEnd + 9).ToString())
                .Replace("{end}", (i == 0 ? firstEnd : firstEnd + 9).ToString());
            var paragraphs = texts.Numbers[challenges[i]];
            var group = new List<string> { opening + " " + paragraphs[0] };
            group.AddRange(paragraphs.Skip(1));
            groups.Add(group);
        }
        return groups;
    }
}
