/*
 * Posts two births to the love compatibility endpoint and checks the order, symmetry and
 * validation of its report. Body merges both people into one JSON object, with p_ members for the
 * reader and s_ members for the partner, and Report returns the paragraphs. The tests then take
 * each paragraph's opening sentence apart with the Headline regex, so they depend on its exact
 * wording.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Orrery.Almanac.Tests.Natal;

namespace Orrery.Almanac.Tests.Reports;

public partial class LoveCompatibilityTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private static readonly BirthForm You = ChartReportTests.London;
    private static readonly BirthForm Partner = BirthForm.FromUtc(new DateTime(1988, 2, 3, 11, 20, 0), 40.7128, -74.006, -5);

    /// <summary>
    /// The prefixes keep the two sets of names apart; ToDictionary throws on a repeated key.
    /// </summary>
    private static string Body(BirthForm first, BirthForm second) =>
        JsonSerializer.Serialize(first.Members("p_").Concat(second.Members("s_")).ToDictionary());

    private async Task<List<string>> Report(BirthForm first, BirthForm second)
    {
        var (status, json) = await client.PostJson("/v1/love_compatibility_report/tropical", Body(first, second));
        Assert.Equal(200, status);
        return json.GetProperty("love_report").EnumerateArray().Select(p => p.GetString()!).ToList();
    }

    [Fact]
    public async Task Paragraphs_name_the_closest_contacts_strongest_first()
    {
        var report = await Report(You, Partner);

        Assert.InRange(report.Count, 5, 10);
        // A paragraph whose opening does not match leaves the orb group empty, and double.Parse
        // then throws, so this line also enforces the headline format.
        var orbs = report.Select(p => double.Parse(Headline().Match(p).Groups["orb"].Value, CultureInfo.InvariantCulture)).ToList();
        // Equal orbs may stand side by side; only a decrease fails.
        Assert.Equal(orbs.Order(), orbs);
        Assert.All(report, p => Assert.DoesNotContain("{", p));
        Assert.Equal(report.Count, report.Distinct().Count());
    }

    [Fact]
    public async Task Swapping_the_two_people_mirrors_each_contact()
    {
        var forward = await Report(You, Partner);
        var backward = await Report(Partner, You);

        static (string Mine, string Aspect, string Theirs, string Orb) Contact(string paragraph)
        {
            var m = Headline().Match(paragraph);
            return (m.Groups["mine"].Value, m.Groups["aspect"].Value, m.Groups["theirs"].Value, m.Groups["orb"].Value);
        }
        // Swaps the two points of each forward contact and expects the backward list in the same
        // order. A reader's Sun contacting the partner's Moon must come back as the reader's Moon
        // contacting the partner's Sun, with the same aspect and orb.
        Assert.Equal(forward.Select(Contact).Select(c => (c.Theirs, c.Aspect, c.Mine, c.Orb)), backward.Select(Contact));
    }

    [Theory]
    [InlineData("p_lat", "95", "p_lat")]
    [InlineData("s_day", "32", "s_day")]
    [InlineData("s_tzone", "", "s_tzone")]
    public async Task A_bad_birth_of_either_person_gets_400_naming_the_field(string field, string value, string named)
    {
        var members = You.Members("p_").Concat(Partner.Members("s_")).ToDictionary();
        // Spoils one member of an otherwise valid pair, so the message has to carry the prefixed
        // name and thereby tell which person failed.
        members[field] = value;

        var (status, json) = await client.PostJson("/v1/love_compatibility_report/tropical", JsonSerializer.Serialize(members));

        Assert.Equal(400, status);
        Assert.Contains(named, json.GetProperty("msg").GetString());
    }

    /// <summary>
    /// The point and aspect names are single words, and the orb accepts only digits and points, so
    /// a decimal comma would not match.
    /// </summary>
    [GeneratedRegex(@"^Your (?<mine>\w+) (?<aspect>\w+) your partner's (?<theirs>\w+), (?<orb>[0-9.]+)° from exact\.")]
    private static partial Regex Headline();
}
