/*
 * Tests zodiac compatibility first directly, through CompatibilityScore and CompatibilityWriter,
 * and then over HTTP through the shared AlmanacClient. The direct tests walk all ordered pairs of
 * signs, where the score must not depend on the order but the report must. The HTTP tests check
 * that the answer carries the same score and that bad input gets a 400 naming the faulty part.
 */
using System.Text.RegularExpressions;
using Orrery.Almanac.Compatibility;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Tests.Compatibility;

public sealed class CompatibilityTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private const string ClientBody = """{"day":"1","month":"12","year":"2020","name":"Zodiac"}""";

    private static readonly CompatibilityWriter Writer = new(CompatibilityTexts.Load());

    /// <summary>
    /// Twelve signs by twelve give 144 ordered pairs, a sign with itself included. The query runs
    /// afresh each time it is read.
    /// </summary>
    private static IEnumerable<(ZodiacSign, ZodiacSign)> AllPairs =>
        from a in ZodiacSigns.All from b in ZodiacSigns.All select (a, b);

    [Fact]
    public void Percentage_is_symmetric_and_within_bounds()
    {
        foreach (var (a, b) in AllPairs)
        {
            Assert.Equal(CompatibilityScore.Percentage(a, b), CompatibilityScore.Percentage(b, a));
            Assert.InRange(CompatibilityScore.Percentage(a, b), 5, 100);
        }
    }

    /// <summary>
    /// Each expected value is a base for the angle plus an element term and a modality term: Taurus
    /// and Leo give 45 - 3 - 5 = 37. Pisces with Aries checks that distance wraps round the end of
    /// the zodiac, since the two are neighbours, one step apart and not eleven.
    /// </summary>
    [Theory]                              // worked by hand from the documented terms
    [InlineData(ZodiacSign.Aries, ZodiacSign.Aries, 76)]          // same 75, fire +4, cardinal pair −3
    [InlineData(ZodiacSign.Aries, ZodiacSign.Leo, 94)]            // trine 90, fire +4, cardinal–fixed 0
    [InlineData(ZodiacSign.Scorpio, ZodiacSign.Pisces, 96)]       // trine 90, water +5, fixed–mutable +1
    [InlineData(ZodiacSign.Taurus, ZodiacSign.Leo, 37)]           // square 45, fire–earth −3, fixed pair −5
    [InlineData(ZodiacSign.Aries, ZodiacSign.Libra, 66)]          // opposition 65, fire–air +4, cardinal pair −3
    [InlineData(ZodiacSign.Virgo, ZodiacSign.Aries, 40)]          // quincunx 40, fire–earth −3, cardinal–mutable +3
    [InlineData(ZodiacSign.Gemini, ZodiacSign.Leo, 85)]           // sextile 80, fire–air +4, fixed–mutable +1
    [InlineData(ZodiacSign.Pisces, ZodiacSign.Aries, 53)]         // semi-sextile 55, fire–water −5, cardinal–mutable +3
    internal void Percentage_follows_the_documented_formula(ZodiacSign a, ZodiacSign b, int expected) =>
        Assert.Equal(expected, CompatibilityScore.Percentage(a, b));

    [Fact]
    public void Every_ordered_pair_has_its_own_report_of_120_to_250_words_naming_both_signs()
    {
        var reports = AllPairs.Select(pair => (pair, Writer.Write(pair.Item1, pair.Item2).CompatibilityReport)).ToList();
        // 144 distinct texts mean that Aries with Leo must read differently from Leo with Aries,
        // though both score 94.
        Assert.Equal(144, reports.Select(r => r.CompatibilityReport).Distinct().Count());
        foreach (var ((a, b), report) in reports)
        {
            // A word is any run of characters without white space, so a hyphenated word counts
            // once and a dash standing alone also counts.
            Assert.InRange(Regex.Matches(report, @"\S+").Count, 120, 250);
            Assert.Contains(a.ToString(), report);
            Assert.Contains(b.ToString(), report);
            Assert.DoesNotContain("{", report);
        }
    }

    [Fact]
    public async Task Answer_carries_both_signs_report_and_percentage()
    {
        // The mixed case in the path shows that signs are matched whatever their case and sent
        // back in lower case. The report speaks to the first sign, and 94 is the Aries and Leo
        // value worked out above.
        var (status, json) = await client.PostJson("/v1/zodiac_compatibility/aries/LEO", ClientBody);
        Assert.Equal(200, status);
        Assert.Equal("aries", json.GetProperty("your_sign").GetString());
        Assert.Equal("leo", json.GetProperty("your_partner_sign").GetString());
        Assert.Equal(94, json.GetProperty("compatibility_percentage").GetInt32());
        Assert.StartsWith("As an Aries", json.GetProperty("compatibility_report").GetString());
    }

    /// <summary>
    /// Enum parsing in .NET accepts numbers and comma-separated names, so "0" and "leo,virgo" would
    /// pass a plain parse and must be refused by other means. A path without a partner must also
    /// reach the handler and get a 400. The last case has good signs, so its error has to come from
    /// the body.
    /// </summary>
    [Theory]
    [InlineData("/v1/zodiac_compatibility/aries/dragon", ClientBody, "partner sign")]
    [InlineData("/v1/zodiac_compatibility/unicorn/leo", ClientBody, "your sign")]
    [InlineData("/v1/zodiac_compatibility/aries", ClientBody, "partner sign")]
    [InlineData("/v1/zodiac_compatibility/leo,virgo/aries", ClientBody, "your sign")]
    [InlineData("/v1/zodiac_compatibility/leo/aries,pisces", ClientBody, "partner sign")]
    [InlineData("/v1/zodiac_compatibility/leo/0", ClientBody, "partner sign")]
    [InlineData("/v1/zodiac_compatibility/aries/leo", """{"day":"1","month":"13","year":"2020","name":"Zodiac"}""", "month")]
    public async Task Bad_signs_or_bodies_get_400(string path, string body, string field)
    {
        var (status, json) = await client.PostJson(path, body);
        Assert.Equal(400, status);
        // Only part of the message is compared, enough to show which input was blamed.
        Assert.Contains(field, json.GetProperty("msg").GetString());
    }
}
