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
            groups.Add(Paragraphs(challenges, i, opening, texts));
        }
        return groups;
    }

    private static List<string> Paragraphs(IReadOnlyList<int> challenges, int i, string opening, ChallengeTexts texts)
    {
        var earlier = Enumerable.Range(0, i).Where(k => challenges[k] == challenges[i]).ToList();
        return earlier.Count switch
        {
            0 => FirstMeeting(opening, texts.Numbers[challenges[i]]),
            1 => [opening + " " + texts.Repeat.Replace("{earlier}", texts.Ordinals[earlier[0]]), texts.Returning[challenges[i]]],
            _ => [opening + " " + texts.Again.Replace("{earlier}", texts.Ordinals[earlier[0]]).Replace("{previous}", texts.Ordinals[earlier[^1]])],
        };
    }

    private static List<string> FirstMeeting(string opening, string[] paragraphs) =>
        [opening + " " + paragraphs[0], .. paragraphs.Skip(1)];
}
