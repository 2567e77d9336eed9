/*
 * Checks the numerology operations over HTTP, from the posted body to the JSON answer. Most tests
 * send John Smith, born 29 November 1987, whose numbers can be worked by hand, and look for those
 * numbers in the summary, in the single-number reports and in the challenge report. Expected prose
 * comes from a NumerologyTexts loaded here, so rewording a text does not break the tests that
 * compare with it, while the few literal sentences do pin wording. The remaining tests cover names
 * in other scripts, bodies that are refused, and answers that must repeat exactly.
 */
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Orrery.Almanac.Numerology;

namespace Orrery.Almanac.Tests.Numerology;

public class NumerologyApiTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private static readonly NumerologyTexts Texts = NumerologyTexts.Load();

    /// <summary>
    /// The numbers of this birth and name: life path 11 + 11 + (25 → 7) = 29 → 11; expression 20 +
    /// 24 = 44 → 8; soul urge O6 + I9 = 15 → 6; personality 44 - 15 = 29 → 11. Seven of the nine
    /// letter values occur, so the subconscious self is 7.
    /// </summary>
    private const string JohnSmith = """{"date":"29","month":"11","year":"1987","full_name":"John Smith"}""";

    [Fact]
    public async Task Daily_forecast_reads_day_and_name_and_follows_the_personal_day()
    {
        // This operation reads "day" and "name" where the others read "date" and "full_name", so
        // JohnSmith cannot be reused here.
        var (status, json) = await client.PostJson("/v1/numero_prediction/daily",
            """{"day":"29","month":"11","year":"1987","name":"John Smith"}""");

        Assert.Equal(200, status);
        // The date comes from the host's own TimeProvider, so the expected forecast follows the
        // service's clock even if that is not the system clock.
        var today = DateOnly.FromDateTime(client.Host.Services.GetRequiredService<TimeProvider>().GetLocalNow().DateTime);
        var expected = DailyForecast.For(new DateOnly(1987, 11, 29), today, Texts.Daily);
        Assert.Equal(expected.Prediction, json.GetProperty("prediction").GetString());
        Assert.Equal(expected.LuckyColor, json.GetProperty("lucky_color").GetString());
        Assert.Equal(expected.LuckyNumber, json.GetProperty("lucky_number").GetString());
        // Day and month are written without leading zeros, as in 5-1-2027.
        Assert.Equal($"{today.Day}-{today.Month}-{today.Year}", json.GetProperty("prediction_date").GetString());
    }

    [Fact]
    public async Task Numbers_summary_gives_every_core_number_and_the_four_challenges()
    {
        var (status, json) = await client.PostJson("/v1/numerological_numbers", JohnSmith);

        Assert.Equal(200, status);
        Assert.Equal(11, json.GetProperty("lifepath_number").GetInt32());
        Assert.Equal(11, json.GetProperty("personality_number").GetInt32());
        Assert.Equal(8, json.GetProperty("expression_number").GetInt32());
        Assert.Equal(6, json.GetProperty("soul_urge_number").GetInt32());
        Assert.Equal(7, json.GetProperty("subconscious_self_number").GetInt32());
        // Day, month and year reduce to 2, 2 and 7. The differences are 2 - 2 = 0, 7 - 2 = 5, then
        // 5 - 0 = 5 between those two, and 7 - 2 = 5 between month and year.
        Assert.Equal([0, 5, 5, 5], json.GetProperty("challenge_numbers").EnumerateArray().Select(e => e.GetInt32()));
    }

    /// <summary>
    /// The path and the member are separate columns because they can differ:
    /// sub_conscious_self_number answers in subconscious_self_number.
    /// </summary>
    [Theory]                                   // path, number member, John Smith's number, kind
    [InlineData("lifepath_number", "lifepath_number", 11, NumberKind.LifePath)]
    [InlineData("personality_number", "personality_number", 11, NumberKind.Personality)]
    [InlineData("expression_number", "expression_number", 8, NumberKind.Expression)]
    [InlineData("soul_urge_number", "soul_urge_number", 6, NumberKind.SoulUrge)]
    [InlineData("sub_conscious_self_number", "subconscious_self_number", 7, NumberKind.SubconsciousSelf)]
    public async Task Each_report_fills_its_own_number_and_its_paragraphs(string path, string member, int number, NumberKind kind)
    {
        var (status, json) = await client.PostJson("/v1/" + path, JohnSmith);

        Assert.Equal(200, status);
        string[] numbers = ["lifepath_number", "personality_number", "expression_number", "soul_urge_number", "subconscious_self_number"];
        // The other four members must be present and 0, not left out, since GetProperty throws on
        // a missing member.
        foreach (var n in numbers)
            Assert.Equal(n == member ? number : 0, json.GetProperty(n).GetInt32());
        var written = Texts.Report(kind, number);
        // Only the start of the report is compared, because a report may go on after the written
        // paragraphs, as the subconscious self report does with its lessons.
        Assert.Equal(written, Strings(json.GetProperty("report")).Take(written.Count));
    }

    [Fact]
    public async Task Subconscious_self_report_closes_with_the_values_missing_from_the_name()
    {
        // John Smith: J1 O6 H8 N5 S1 M4 I9 T2 H8 leaves out 3 and 7
        var (_, json) = await client.PostJson("/v1/sub_conscious_self_number", JohnSmith);

        // The lessons paragraph is taken from the end, so the test holds whatever number of
        // paragraphs comes before it.
        var lessons = Strings(json.GetProperty("report"))[^1];
        Assert.StartsWith("Your name holds no letters worth 3 or 7,", lessons);
        Assert.Contains("the 3 asks you to let your feelings and ideas be seen and the 7 asks", lessons);
    }

    [Fact]
    public async Task Challenge_report_gives_one_group_of_paragraphs_per_challenge()
    {
        var (status, json) = await client.PostJson("/v1/challenge_numbers", JohnSmith);

        Assert.Equal(200, status);
        Assert.Equal([0, 5, 5, 5], json.GetProperty("challenge_numbers").EnumerateArray().Select(e => e.GetInt32()));
        // Here "report" is an array of arrays, one inner array per challenge, unlike the flat list
        // of the single-number reports.
        var groups = json.GetProperty("report").EnumerateArray().Select(Strings).ToList();
        Assert.Equal(4, groups.Count);
        Assert.StartsWith("Your first challenge, 0,", groups[0][0]);
        Assert.StartsWith("Your third challenge, 5,", groups[2][0]);
        Assert.All(groups.Take(3), g => Assert.InRange(g.Count, 2, 4));
        Assert.Single(groups[3]);              // a 5 met a third time closes with one paragraph
    }

    [Fact]
    public async Task Accented_names_read_as_their_plain_letters()
    {
        var (_, accented) = await client.PostJson("/v1/numerological_numbers",
            """{"date":"6","month":"7","year":"1989","full_name":"José Núñez"}""");
        var (_, plain) = await client.PostJson("/v1/numerological_numbers",
            """{"date":"6","month":"7","year":"1989","full_name":"Jose Nunez"}""");

        // Comparing raw text also shows that an accented Latin name gets no extra member. JOSE
        // NUNEZ adds up to 39 → 12 → 3, and the life path 7 + 6 + 9 = 22 is kept as a master
        // number.
        Assert.Equal(plain.GetRawText(), accented.GetRawText());
        Assert.Equal(22, accented.GetProperty("lifepath_number").GetInt32());
        Assert.Equal(3, accented.GetProperty("expression_number").GetInt32());
    }

    /// <summary>
    /// The last two columns differ where the shown spelling carries marks that do not count: Sofía
    /// is counted as Sofia, and Olʹga as Olga.
    /// </summary>
    [Theory]                                   // path, the name in its own script, the same name in Latin letters, the spelling shown
    [InlineData("numerological_numbers", "Σοφία", "Sofia", "Sofía")]
    [InlineData("expression_number", "Дмитрий", "Dmitrij", "Dmitrij")]
    [InlineData("soul_urge_number", "Σοφία", "Sofia", "Sofía")]
    [InlineData("personality_number", "Дмитрий Иванов", "Dmitrij Ivanov", "Dmitrij Ivanov")]
    [InlineData("sub_conscious_self_number", "Ольга", "Olga", "Olʹga")]
    public async Task Greek_and_cyrillic_names_count_as_their_latin_spelling_and_the_answer_names_it(string path, string name,
        string latinName, string shown)
    {
        var (status, json) = await client.PostJson("/v1/" + path, Body(name));
        var (_, latin) = await client.PostJson("/v1/" + path, Body(latinName));

        Assert.Equal(200, status);
        Assert.Equal(shown, json.GetProperty("latin_name").GetString());
        Assert.False(latin.TryGetProperty("latin_name", out _));
        // Walks the Latin answer's members, so latin_name, which only the other answer has, stays
        // out of the comparison.
        foreach (var member in latin.EnumerateObject())
            Assert.Equal(member.Value.GetRawText(), json.GetProperty(member.Name).GetRawText());
    }

    [Fact]
    public async Task A_latin_name_gets_todays_answer_byte_for_byte()
    {
        var (_, json) = await client.PostJson("/v1/numerological_numbers", JohnSmith);
        // Pins the order of the members and the absence of spaces as well as the values. A new
        // member in the answer for a Latin name fails here.
        const string today = """{"lifepath_number":11,"personality_number":11,"expression_number":8,"soul_urge_number":6,"subconscious_self_number":7,"challenge_numbers":[0,5,5,5]}""";
        Assert.Equal(today, json.GetRawText());
    }

    private static string Body(string name) =>
        System.Text.Json.JsonSerializer.Serialize(new { date = "6", month = "7", year = "1989", full_name = name });

    /// <summary>
    /// A part out of its own range is reported under its own name (month 13, year 1799), but a day
    /// that the month does not have, 29 February 2023, is reported as the date. A name without
    /// countable letters is refused only where the name is needed; lifepath_number accepts one, as
    /// the next test shows.
    /// </summary>
    [Theory]                                   // path, body, field the message names
    [InlineData("numero_prediction/daily", """{"date":"29","month":"11","year":"1987","name":"Ann"}""", "day")]
    [InlineData("numero_prediction/daily", """{"day":"29","month":"11","year":"1987","full_name":"Ann"}""", "name")]
    [InlineData("numerological_numbers", """{"day":"29","month":"11","year":"1987","full_name":"Ann"}""", "date")]
    [InlineData("lifepath_number", """{"date":"29","month":"13","year":"1987","full_name":"Ann"}""", "month")]
    [InlineData("lifepath_number", """{"date":"29","month":"2","year":"2023","full_name":"Ann"}""", "date")]
    [InlineData("challenge_numbers", """{"date":"1","month":"1","year":"1799","full_name":"Ann"}""", "year")]
    [InlineData("expression_number", """{"date":"1","month":"1","year":"1990","full_name":"12 34"}""", "full_name")]
    [InlineData("numerological_numbers", """{"date":"1","month":"1","year":"1990","full_name":"李小龙"}""", "full_name")]
    [InlineData("soul_urge_number", """{"date":"x","month":"1","year":"1990","full_name":"Ann"}""", "date")]
    public async Task Bad_bodies_get_400_naming_the_field(string path, string body, string field)
    {
        var (status, json) = await client.PostJson("/v1/" + path, body);

        Assert.Equal(400, status);
        Assert.False(json.GetProperty("status").GetBoolean());
        Assert.Contains(field, json.GetProperty("msg").GetString());
    }

    [Fact]
    public async Task Date_only_numbers_need_no_latin_letters_and_answers_repeat_exactly()
    {
        const string body = """{"date":"11","month":"11","year":"2009","full_name":"李小龙"}""";
        var (status, first) = await client.PostJson("/v1/lifepath_number", body);
        var (_, second) = await client.PostJson("/v1/lifepath_number", body);

        Assert.Equal(200, status);
        // 11 + 11 + (2009 → 11) = 33, which stays unreduced as a master number.
        Assert.Equal(33, first.GetProperty("lifepath_number").GetInt32());
        Assert.Equal(first.GetRawText(), second.GetRawText());
    }

    /// <summary>
    /// Returns a list so that callers can index from the end and read Count. It serves both a flat
    /// report and one inner group of the challenge report.
    /// </summary>
    private static List<string> Strings(JsonElement array) => array.EnumerateArray().Select(e => e.GetString()!).ToList();
}
