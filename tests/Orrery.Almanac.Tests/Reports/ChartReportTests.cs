/*
 * Posts births to the chart and report endpoints through the shared AlmanacClient and checks that
 * the prose agrees with the chart. Post does the common work: it requires a 200 and walks the JSON
 * for unfilled placeholders before handing it back. The ascendant test compares two endpoints with
 * each other, whereas the personality test compares one response with fragments loaded straight
 * from PersonalityTexts. The last theory sends an invalid birth and expects a 400 that names the
 * field.
 */
using System.Text.Json;
using Orrery.Almanac.Reports;
using Orrery.Almanac.Tests.Natal;

namespace Orrery.Almanac.Tests.Reports;

/// <summary>The ascendant and personality reports of a birth counted by hand: London, 14 July 1990, 14:45 BST.
/// Sun Cancer, Moon Aries, Ascendant Scorpio, Mercury Leo, Venus Gemini, Mars Taurus, Jupiter Cancer, Saturn
/// Capricorn, so water 7 of 17 points and cardinal 8; Pluto in Scorpio rising rules the chart.</summary>
public class ChartReportTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    /// <summary>
    /// Built from 13:45 UTC with an offset of 1 hour, which is 14:45 on the local clock. It is
    /// internal because the life forecast and love compatibility tests use the same birth, so
    /// changing it shifts their expectations too.
    /// </summary>
    internal static readonly BirthForm London = BirthForm.FromUtc(new DateTime(1990, 7, 14, 13, 45, 0), 51.5, -0.12, 1);

    private static readonly PersonalityTexts Personality = PersonalityTexts.Load();

    private async Task<JsonElement> Post(string path, BirthForm birth)
    {
        var (status, json) = await client.PostJson(path, birth.Body());
        Assert.Equal(200, status);
        AssertNoPlaceholders(json);
        return json;
    }

    // Every fragment's {placeholders} must have been filled.
    private static void AssertNoPlaceholders(JsonElement json)
    {
        // Recurses through arrays and object values down to the strings. Numbers, booleans and
        // nulls match no case and pass, and member names are not examined.
        switch (json.ValueKind)
        {
            case JsonValueKind.String: Assert.DoesNotContain("{", json.GetString()); break;
            case JsonValueKind.Array: foreach (var item in json.EnumerateArray()) AssertNoPlaceholders(item); break;
            case JsonValueKind.Object: foreach (var member in json.EnumerateObject()) AssertNoPlaceholders(member.Value); break;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(13)]
    [InlineData(19)]
    public async Task The_ascendant_report_reads_the_rising_sign_of_the_chart(int hourShift)
    {
        // Moving the clock time turns the sky, so the cases meet different rising signs. AddHours
        // carries over midnight: a shift of 13 gives 03:45 on 15 July.
        var birth = London with { Local = London.Local.AddHours(hourShift) };
        var chart = await Post("/v1/western_horoscope", birth);
        var report = await Post("/v1/general_ascendant_report/tropical", birth);

        // The ascendant is read from position 12 of the planets array, so a change in that array's
        // order breaks this lookup.
        var rising = chart.GetProperty("planets")[12].GetProperty("sign").GetString()!;
        Assert.Equal(rising, report.GetProperty("ascendant").GetString());
        Assert.StartsWith("With " + rising + " rising", report.GetProperty("report").GetString());
    }

    [Fact]
    public void Every_rising_sign_has_its_own_long_paragraph()
    {
        var texts = Orrery.Almanac.Texts.EmbeddedTexts.ReadJson<Dictionary<string, string>>("Reports/ascendant.json");

        // Counting distinct values makes a copied paragraph fail as surely as a missing one.
        Assert.Equal(12, texts.Values.Distinct().Count());
        // Words are counted by splitting on single spaces, and both limits are inclusive.
        Assert.All(texts.Values, text => Assert.InRange(text.Split(' ').Length, 120, 250));
    }

    [Fact]
    public async Task The_personality_report_is_built_from_the_chart()
    {
        var json = await Post("/v1/personality_report/tropical", London);

        var report = json.GetProperty("report").EnumerateArray().Select(p => p.GetString()!).ToList();
        Assert.Equal(5, report.Count);
        // The sun, moon and rising paragraphs open with the written fragment for the sign; the
        // house or chart ruler is then looked for anywhere in the same paragraph.
        Assert.StartsWith(Personality.Sun["cancer"], report[0]);
        Assert.Contains("ninth house", report[0]);
        Assert.StartsWith(Personality.Moon["aries"], report[1]);
        Assert.Contains("fifth house", report[1]);
        Assert.StartsWith(Personality.Rising["scorpio"], report[2]);
        Assert.Contains("Pluto, stands in Scorpio in the first house", report[2]);
        Assert.Contains("water leads your chart with 7 of 17 points", report[3]);
        Assert.Contains(Personality.ModalityStrong["cardinal"], report[3]);
        Assert.StartsWith("The strongest planet in your chart is Pluto.", report[4]);
        // The key quality is looked up by leading element, then leading mode: water and cardinal
        // for this birth.
        Assert.Equal(Personality.KeyQuality["water"]["cardinal"], json.GetProperty("key_quality").GetString());
        Assert.StartsWith("With the North Node in Aquarius and the South Node in Leo", json.GetProperty("spiritual_lesson").GetString());
    }

    [Theory]
    [InlineData("/v1/general_ascendant_report/tropical")]
    [InlineData("/v1/personality_report/tropical")]
    [InlineData("/v1/life_forecast_report/tropical")]
    public async Task A_report_of_a_bad_birth_gets_400(string path)
    {
        // Overrides just the minute; 60 is one past the last valid value, so the other members
        // cannot cause the refusal.
        var (status, json) = await client.PostJson(path, London.Body(("min", "60")));

        Assert.Equal(400, status);
        Assert.Contains("min", json.GetProperty("msg").GetString());
    }
}
