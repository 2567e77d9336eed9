/*
 * Checks the written numerology texts and the code that assembles them, without HTTP. The tests
 * ask for a text for each number a birth or name can give, then build challenge reports, daily
 * forecasts and lesson paragraphs and look for gaps, unfilled placeholders and repeated wording.
 * They share one NumerologyTexts, loaded once and only read. Several assertions quote phrases from
 * the texts, so an edit to the wording may need a matching edit here.
 */
using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Numerology;

namespace Orrery.Almanac.Tests.Numerology;

public class NumerologyTextsTests
{
    private static readonly NumerologyTexts Texts = NumerologyTexts.Load();

    /// <summary>
    /// Reduction stops at a single digit or at the master numbers 11, 22 and 33, so these are the
    /// possible results for a name or date that has something to add up.
    /// </summary>
    private static readonly int[] CoreNumbers = [1, 2, 3, 4, 5, 6, 7, 8, 9, 11, 22, 33];

    public static TheoryData<NumberKind, int> ReachableNumbers()
    {
        var data = new TheoryData<NumberKind, int>();
        foreach (var kind in new[] { NumberKind.LifePath, NumberKind.Expression, NumberKind.SoulUrge, NumberKind.Personality })
            foreach (var n in CoreNumbers) data.Add(kind, n);
        // This number counts the different letter values in a name, from 1 to 9, so it has no
        // master numbers. Lynn has the values 3, 7 and 5 and gets 3.
        for (var n = 1; n <= 9; n++) data.Add(NumberKind.SubconsciousSelf, n);
        data.Add(NumberKind.SoulUrge, 0);      // a name without vowels
        data.Add(NumberKind.Personality, 0);   // a name without consonants
        return data;
    }

    [Theory]
    [MemberData(nameof(ReachableNumbers))]
    public void Every_reachable_number_has_a_report_of_two_to_four_paragraphs(NumberKind kind, int number)
    {
        var report = Texts.Report(kind, number);
        Assert.InRange(report.Count, 2, 4);
        // The paragraph itself is the failure message, so a text that is too short can be found by
        // its wording.
        Assert.All(report, p => Assert.True(p.Length > 80, p));
    }

    [Fact]
    public void Challenge_reports_cover_zero_to_eight_and_name_their_period()
    {
        var texts = Texts.Challenges;
        // A challenge is the difference of two digits, so it runs from 0 to 8 and never reaches 9.
        // Numbers holds the full text and Returning the one used when the number comes up again.
        Assert.All(Enumerable.Range(0, 9), n => Assert.InRange(texts.Numbers[n].Length, 2, 4));
        Assert.All(Enumerable.Range(0, 9), n => Assert.True(texts.Returning[n].Length > 80));

        // life path 11 reduces to 2, so the first period ends at 34 and the second at 43
        var groups = ChallengeReport.Write([0, 5, 5, 5], 11, texts);
        Assert.Equal(4, groups.Count);
        Assert.Contains("first challenge, 0", groups[0][0]);
        Assert.Contains("age of 34", groups[0][0]);
        Assert.Contains("from about 34 to about 43", groups[1][0]);
        Assert.Contains("age of 43", groups[3][0]);
        // A brace left in the output would mean a placeholder in the text was not filled.
        Assert.DoesNotContain("{", string.Concat(groups.SelectMany(g => g)));

        // the 5 met again in the third and fourth places links back instead of repeating itself
        Assert.Contains("same number as your second challenge", groups[2][0]);
        Assert.Equal(texts.Returning[5], groups[2][1]);
        Assert.Contains("your second challenge and your third one", Assert.Single(groups[3]));
        // Cuts each paragraph after its first full stop. The opening sentence names the challenge
        // and would make otherwise equal paragraphs look different.
        var paragraphs = groups.SelectMany(g => g).Select(p => p[(p.IndexOf('.') + 1)..]).ToList();
        Assert.Equal(paragraphs.Count, paragraphs.Distinct().Count());
    }

    [Fact]
    public void No_two_challenges_of_a_report_share_a_sentence()
    {
        var faults = new List<string>();
        // Counts through all 6,561 sets of four numbers from 0 to 8, reading code as a base-9
        // number with its lowest digit first. Code 1234 gives [1, 2, 6, 1], since 1 + 2·9 + 6·81 +
        // 1·729 = 1234. The last digit needs no remainder because code stays below 9·729.
        for (var code = 0; code < 9 * 9 * 9 * 9; code++)
        {
            int[] challenges = [code % 9, code / 9 % 9, code / 81 % 9, code / 729];
            var groups = ChallengeReport.Write(challenges, 7, Texts.Challenges)
                .Select(g => g.SelectMany(ProseChecks.Sentences).Select(s => s.Trim()).ToList()).ToList();
            // Compares each pair of groups once. A sentence repeated inside a single group is not
            // looked for here.
            for (var i = 0; i < groups.Count; i++)
                for (var j = i + 1; j < groups.Count; j++)
                    faults.AddRange(groups[i].Intersect(groups[j]).Select(s => $"{string.Join(",", challenges)}: {i + 1} and {j + 1}: {s}"));
        }
        Assert.True(faults.Count == 0, $"{faults.Count} shared, first: {faults.FirstOrDefault()}");
    }

    [Fact]
    public void A_birth_with_four_zero_challenges_reads_four_different_paragraphs()
    {
        var birth = new DateOnly(1990, 1, 1);
        // Day 1, month 1 and year 1990 → 19 → 10 → 1 are equal, so all the differences are 0.
        // Their sum gives the life path 3 passed below.
        Assert.Equal([0, 0, 0, 0], NumerologyProfile.ChallengesOf(birth));
        var groups = ChallengeReport.Write(NumerologyProfile.ChallengesOf(birth), 3, Texts.Challenges);
        var third = groups[2].SelectMany(ProseChecks.Sentences).ToList();
        Assert.Empty(third.Intersect(groups[3].SelectMany(ProseChecks.Sentences)));

        // two pairs, 2 then 0: the second link back is said in other words, not only with another ordinal
        var pairs = ChallengeReport.Write([2, 2, 0, 0], 3, Texts.Challenges);
        // Takes the second sentence of a group's first paragraph and removes the ordinals, so that
        // "first" against "third" alone cannot make the two links differ.
        string Link(int g) => ProseChecks.Sentences(pairs[g][0])[1].Replace("first", "").Replace("third", "");
        Assert.NotEqual(Link(1), Link(3));
    }

    [Fact]
    public void Daily_forecasts_do_not_repeat_within_a_month_and_follow_the_personal_day()
    {
        var birth = new DateOnly(1987, 11, 29);
        var days = Enumerable.Range(1, 31).Select(d => DailyForecast.For(birth, new DateOnly(2026, 12, d), Texts.Daily)).ToList();
        // Personal days come round again within the month, so 31 different predictions show that
        // the text depends on more than that number.
        Assert.Equal(31, days.Select(f => f.Prediction).Distinct().Count());

        var today = days[21];                 // 22 December 2026: personal year 5, month 8, day 3
        Assert.Contains("personal 3 day", today.Prediction);
        Assert.Contains("personal month is an 8", today.Prediction);
        Assert.EndsWith("personal 5 year, a season of change, travel and fresh freedom.", today.Prediction);
        // The personal day followed by steps of nine; each of these numbers reduces to 3.
        Assert.Equal("3, 12, 21, 30", today.LuckyNumber);
        Assert.False(string.IsNullOrWhiteSpace(today.LuckyColor));
    }

    /// <summary>
    /// One missing value takes the singular "letter" and several take the plural, with "or" before
    /// the last number and semicolons between the lessons. With nothing missing there is no
    /// paragraph at all, not an empty one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, "no letter worth 4,", "follow-through.")]
    [InlineData(new[] { 2, 5, 8 }, "no letters worth 2, 5 or 8,", "cooperation; the 5 asks")]
    public void Missing_values_are_named_with_their_lessons(int[] missing, string named, string joined)
    {
        var paragraph = Assert.Single(Texts.Lessons.Paragraph(missing));
        Assert.Contains(named, paragraph);
        Assert.Contains(joined, paragraph);
        Assert.Empty(Texts.Lessons.Paragraph([]));
    }
}
