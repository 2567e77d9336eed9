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
            1 => [opening + " " + RepeatLink(challenges, i, texts).Replace("{earlier}", texts.Ordinals[earlier[0]]), texts.Returning[challenges[i]]],
            2 => [opening + " " + texts.Again.Replace("{earlier}", texts.Ordinals[earlier[0]]).Replace("{previous}", texts.Ordinals[earlier[^1]])],
            _ => [opening + " " + texts.Settled],
        };
    }

    // Two pairs in one report (such as 2, 2, 0, 0) each link back; the second pair says it in other words.
    private static string RepeatLink(IReadOnlyList<int> challenges, int i, ChallengeTexts texts)
    {
        var pairedBefore = Enumerable.Range(1, i - 1)
            .Any(k => challenges[k] != challenges[i] && Enumerable.Range(0, k).Count(e => challenges[e] == challenges[k]) == 1);
        return pairedBefore ? texts.RepeatAgain : texts.Repeat;
    }

    private static List<string> FirstMeeting(string opening, string[] paragraphs) =>
        [opening + " " + paragraphs[0], .. paragraphs.Skip(1)];
}
