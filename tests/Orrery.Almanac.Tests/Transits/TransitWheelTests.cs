/*
 * Posts birth data and a moment to the bi-wheel endpoint, then fetches the picture its answer
 * names and checks the bytes. Picture does both steps for the tests that need an image, while
 * those that look at the answer itself or at a refusal post directly. Two tests also compute the
 * chart in process, map it with TransitWheelMapping and paint it, so the served picture can be
 * compared byte for byte with the painter's own output. The tests share one client, supplied as
 * the class fixture.
 */
using Orrery.Almanac.Charts;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Tests.Natal;
using Orrery.Almanac.Transits;
using Orrery.Ephemeris.Houses;
using SkiaSharp;

namespace Orrery.Almanac.Tests.Transits;

/// <summary>The bi-wheel operation over loopback: its answer names a picture that fetches as a PNG of the size
/// asked, a later moment moves the outer ring, the chart options draw up the natal wheel inside, a name not made by
/// the service is not found, and bad moments and options are refused.</summary>
public class TransitWheelTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    /// <summary>
    /// Hides System.IO.Path inside this class, which is why the file helper below is written with
    /// its full name.
    /// </summary>
    private const string Path = "/v1/transit_wheel_chart";
    private static readonly BirthForm London = new(new DateTime(1990, 7, 14, 14, 45, 0), 51.5074, -0.1278, 1);
    // Inside the polar circle, where Placidus has no houses.
    private static readonly BirthForm Tromso = BirthForm.FromUtc(new DateTime(1985, 1, 20, 9, 10, 0), 69.6492, 18.9553, 1);
    /// <summary>
    /// The same moment as the "at" text in the posted bodies; the painted comparisons hold only
    /// while the two agree.
    /// </summary>
    private static readonly DateTime At = new(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public async Task The_answer_names_a_picture_whose_outer_ring_follows_the_moment()
    {
        var first = await Picture(London.Body(("at", "2027-01-04T00:00:00Z"), ("chart_size", "600")));
        // An identical body must give identical bytes, so nothing that varies between calls may
        // enter the picture. That also gives the inequalities below their meaning: a difference
        // comes from the changed member.
        var sameAgain = await Picture(London.Body(("at", "2027-01-04T00:00:00Z"), ("chart_size", "600")));
        var monthLater = await Picture(London.Body(("at", "2027-02-04T00:00:00Z"), ("chart_size", "600")));
        var unknownTime = await Picture(London.Body(("at", "2027-01-04T00:00:00Z"), ("chart_size", "600"), ("time_known", "false")));

        using var bitmap = SKBitmap.Decode(first);
        Assert.Equal((600, 600), (bitmap.Width, bitmap.Height));
        Assert.Equal(first, sameAgain);
        Assert.NotEqual(first, monthLater);
        Assert.NotEqual(first, unknownTime);
        // Leaves the picture beside the test binaries for viewing; no assertion reads it, and each
        // run overwrites it.
        File.WriteAllBytes(System.IO.Path.Combine(AppContext.BaseDirectory, "bi-wheel.png"), first);
    }

    [Fact]
    public async Task A_body_without_chart_options_gets_the_picture_of_the_default_chart_and_no_caption()
    {
        var plain = await Picture(London.Body(("at", "2027-01-04T00:00:00Z"), ("chart_size", "600")));

        // Leaves the options out, as the posted body does, so both sides rely on their defaults.
        var request = new TransitWheelRequest(London.Details, true, At, 600);
        Assert.True(BirthChart.TryCompute(London.Details, out var chart));
        var (natal, sky, aspects) = TransitWheelMapping.Of(chart, request);
        Assert.Null(natal.Caption);
        Assert.Equal(BiWheelPainter.PaintPng(natal, sky, aspects, 600), plain);
    }

    [Fact]
    public async Task The_natal_wheel_inside_is_drawn_with_the_chosen_house_system_and_the_answer_names_it()
    {
        var (_, wholeSign) = await client.PostJson(Path, London.Body(("at", "2027-01-04T00:00:00Z"), ("house_system", "whole_sign")));
        var (_, polar) = await client.PostJson(Path, Tromso.Body(("at", "2027-01-04T00:00:00Z"), ("house_system", "placidus")));
        // With the time unknown, the answer is expected to leave the house system out altogether,
        // not to send it as null.
        var (_, unstated) = await client.PostJson(Path, London.Body(("at", "2027-01-04T00:00:00Z"), ("time_known", "false")));

        Assert.Equal(("whole_sign", false), (wholeSign.GetProperty("house_system").GetString(), wholeSign.GetProperty("polar_fallback").GetBoolean()));
        // The answer names the system actually used, not the one asked for: Placidus was
        // requested, Porphyry was drawn, and the flag reports the switch.
        Assert.Equal(("porphyry", true), (polar.GetProperty("house_system").GetString(), polar.GetProperty("polar_fallback").GetBoolean()));
        Assert.False(unstated.TryGetProperty("house_system", out _));

        var options = new ChartOptions(HouseSystem.WholeSign, OrbSet.Standard, false, true, IsStated: true);
        var request = new TransitWheelRequest(London.Details, true, At, 600, options);
        Assert.True(BirthChart.TryCompute(London.Details, options, out var chart));
        var (natal, sky, aspects) = TransitWheelMapping.Of(chart, request);
        // Whole-sign cusps start at the beginning of the ascendant's sign and step by 30 degrees,
        // wrapping at 360. An ascendant at 215.3 gives 210, 240 and so on, and the sixth cusp is
        // 210 + 150 = 360, which becomes 0.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => (Math.Floor(chart.Houses.AscendantDeg / 30) * 30 + 30 * i) % 360), natal.Cusps);
        Assert.Contains(natal.Planets, p => p.Name == "Lilith");
        Assert.NotNull(natal.Caption);
        // States only the two options that differ from the plain body; the orbs are left out, and
        // the match with the painting above shows they fall back to the standard set.
        var painted = await Picture(London.Body(("at", "2027-01-04T00:00:00Z"), ("chart_size", "600"), ("house_system", "whole_sign"), ("lilith", "true")));
        Assert.Equal(BiWheelPainter.PaintPng(natal, sky, aspects, 600), painted);
        // Shows that the options change the picture at all, which equality with the painter alone
        // would not.
        Assert.NotEqual(await Picture(London.Body(("at", "2027-01-04T00:00:00Z"), ("chart_size", "600"))), painted);
    }

    [Fact]
    public async Task A_name_the_service_did_not_make_is_not_found()
    {
        var (_, json) = await client.PostJson(Path, London.Body(("at", "2027-01-04")));
        var url = json.GetProperty("chart_url").GetString()!;
        // Replaces the tenth character from the end and keeps the length. The choice between A and
        // B ensures that the new character differs from the old one, so the name is well shaped
        // but never the one just issued.
        var forged = url[..^10] + (url[^10] == 'A' ? 'B' : 'A') + url[^9..];

        using var response = await client.Http.GetAsync(forged);

        Assert.Equal(404, (int)response.StatusCode);
    }

    /// <summary>
    /// Each row gives the member to spoil, its bad value and a word the message must contain. That
    /// word is the member's own name, except for the date out of bounds, where the message must
    /// speak of the range.
    /// </summary>
    [Theory]
    [InlineData("at", "", "at")]
    [InlineData("at", "next week", "at")]
    [InlineData("at", "2201-01-02", "range")]
    [InlineData("chart_size", "100", "chart_size")]
    [InlineData("time_known", "perhaps", "time_known")]
    [InlineData("house_system", "topocentric", "house_system")]
    [InlineData("orbs", "loose", "orbs")]
    [InlineData("lilith", "maybe", "lilith")]
    public async Task Bad_members_are_refused_with_the_error_answer(string member, string value, string named)
    {
        var body = London.Members();
        // Set before the row's member, so that rows for other members fail on their own value and
        // not on a missing moment, while the "at" rows overwrite it.
        body["at"] = "2027-01-04";
        body[member] = value;

        var (status, json) = await client.PostJson(Path, System.Text.Json.JsonSerializer.Serialize(body));

        Assert.Equal(400, status);
        Assert.Contains(named, json.GetProperty("msg").GetString());
    }

    /// <summary>
    /// Checks the status, the answer's own flag and the content type on the way, so a failed
    /// request stops the test here and not later as a puzzling difference in bytes.
    /// </summary>
    private async Task<byte[]> Picture(string body)
    {
        var (status, json) = await client.PostJson(Path, body);
        Assert.Equal(200, status);
        Assert.True(json.GetProperty("status").GetBoolean());
        using var response = await client.Http.GetAsync(json.GetProperty("chart_url").GetString());
        Assert.Equal("image/png", response.Content.Headers.ContentType?.MediaType);
        return await response.Content.ReadAsByteArrayAsync();
    }
}
