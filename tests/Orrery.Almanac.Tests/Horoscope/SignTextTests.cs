/*
 * Runs the sign endpoints through a real host and client, with the clock fixed and the sky
 * replaced by a stub, so dates, houses and aspects are known in advance. Each test gets its own
 * stub, host and client: InitializeAsync starts the host and points the client at it, and
 * DisposeAsync takes both down. The stub also counts the days asked of it, which lets the refusal
 * tests show that no sky was read.
 */
using Orrery.Ephemeris.Bodies;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Hosting;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Tests.Horoscope;

/// <summary>The five sign texts over loopback, from a hand-built sky whose Moon stands at 10° Leo on
/// the clock's day.</summary>
public sealed class SignTextTests : IAsyncLifetime
{
    /// <summary>
    /// The clock's date at UTC, 22 December 2026; a request's offset can move its own date away
    /// from this one.
    /// </summary>
    private static readonly DateOnly Today = DateOnly.FromDateTime(AlmanacClient.Now.UtcDateTime);

    /// <summary>
    /// The positions are chosen for the houses they give: the Moon in Leo and Venus in Aquarius
    /// fall in different houses for Aries and Leo. Saturn is given no longitude and stands at 0°
    /// Aries. The stub is kept in a field because the hosts are given it and the tests read its
    /// counter.
    /// </summary>
    private readonly StubSky _sky = new(Today, new()
    {
        [Body.Sun] = StubSky.Longitude(ZodiacSign.Sagittarius, 29.5),
        [Body.Moon] = StubSky.Longitude(ZodiacSign.Leo, 10),
        [Body.Venus] = StubSky.Longitude(ZodiacSign.Aquarius, 3),
        [Body.Mercury] = StubSky.Longitude(ZodiacSign.Sagittarius, 12),
    }, retrograde: new HashSet<Body> { Body.Saturn }, aspects: [new DayAspect(Body.Venus, Body.Jupiter, AspectType.Trine)]);

    /// <summary>
    /// Unset until InitializeAsync has run, which xUnit awaits before each test.
    /// </summary>
    private AlmanacHost _host = null!;
    private readonly AlmanacClient _client = new();

    /// <summary>
    /// The host must be running before the client can be pointed at it. The stub is registered as
    /// the sky reader here, so the endpoints take their sky from it.
    /// </summary>
    public async Task InitializeAsync()
    {
        _host = await AlmanacHost.StartAsync(new AlmanacHostOptions
        {
            Clock = new FixedClock(AlmanacClient.Now),
            Services = services => services.AddSingleton<ISkyReader>(_sky),
        });
        await _client.UseHost(_host);
    }

    /// <summary>
    /// The client goes first, while the host it talks to is still up.
    /// </summary>
    public async Task DisposeAsync()
    {
        await _client.DisposeAsync();
        await _host.DisposeAsync();
    }

    /// <summary>
    /// The clock stands late enough on 22 December that +5.5 hours is already the 23rd, while -5 is
    /// still the 22nd. At +14 today is the 23rd, so the next day is the 24th. The sign is accepted
    /// in any case and comes back in small letters.
    /// </summary>
    [Theory]                                      // path, timezone, expected date
    [InlineData("sun_sign_prediction/daily/leo", "-5.0", "22-12-2026")]
    [InlineData("sun_sign_prediction/daily/leo", "5.5", "23-12-2026")]
    [InlineData("sun_sign_prediction/daily/next/Leo", "-5.0", "23-12-2026")]
    [InlineData("horoscope_prediction/daily/LEO", "0.0", "22-12-2026")]
    [InlineData("horoscope_prediction/daily/next/leo", "14", "24-12-2026")]
    public async Task Today_is_the_date_at_the_clients_offset(string path, string zone, string date)
    {
        var (status, json) = await _client.PostJson("/v1/" + path, $$"""{"timezone":"{{zone}}"}""");
        Assert.Equal(200, status);
        Assert.True(json.GetProperty("status").GetBoolean());
        Assert.Equal("leo", json.GetProperty("sun_sign").GetString());
        Assert.Equal(date, json.GetProperty("prediction_date").GetString());
    }

    [Fact]
    public async Task Daily_areas_are_all_written_and_follow_the_moons_solar_house()
    {
        var (_, aries) = await _client.PostJson("/v1/sun_sign_prediction/daily/aries", """{"timezone":"0.0"}""");
        var (_, leo) = await _client.PostJson("/v1/sun_sign_prediction/daily/leo", """{"timezone":"0.0"}""");
        foreach (var area in new[] { "health", "personal_life", "profession", "emotions", "travel", "luck" })
        {
            Assert.False(string.IsNullOrWhiteSpace(aries.GetProperty("prediction").GetProperty(area).GetString()));
            // Two signs under the same sky must read differently in every area, which a text that
            // ignored the sign would fail.
            Assert.NotEqual(aries.GetProperty("prediction").GetProperty(area).GetString(), leo.GetProperty("prediction").GetProperty(area).GetString());
        }
        // The Moon in Leo is Aries' fifth house and Leo's first.
        Assert.Contains("fifth house", aries.GetProperty("prediction").GetProperty("emotions").GetString());
        Assert.Contains("first house", leo.GetProperty("prediction").GetProperty("emotions").GetString());
        // Venus in Aquarius is Leo's seventh house; its trine with Jupiter is the day's aspect for love.
        var love = leo.GetProperty("prediction").GetProperty("personal_life").GetString()!;
        // [^.]* can't cross a full stop, so Venus and its house must stand in the same sentence.
        // The next pattern ties Venus to Jupiter in the same way.
        Assert.Matches("Venus[^.]*seventh house", love);
        Assert.Matches("Venus[^.]*Jupiter", love);
    }

    [Fact]
    public async Task General_prediction_names_the_moons_place_the_main_aspect_and_retrogrades()
    {
        var (_, json) = await _client.PostJson("/v1/horoscope_prediction/daily/aries", """{"timezone":"0.0"}""");
        var text = json.GetProperty("prediction").GetString()!;
        Assert.Contains("10° Leo", text);
        Assert.Contains("fifth house", text);
        // Three wordings are accepted because the phrase depends on the template chosen. Aquarius
        // is the eleventh house counted from Aries.
        Assert.Matches("Venus in your eleventh house trine Jupiter|trine from Venus|Venus trine Jupiter", text);
        // Saturn stands at 0° Aries, Aries' first house.
        Assert.Contains("Saturn in your first house", text);
        Assert.Contains("retrograde", text);
    }

    [Theory]                                      // path, the day its texts are written for
    [InlineData("sun_sign_prediction/daily/leo", TextDay.Today)]
    [InlineData("sun_sign_prediction/daily/next/leo", TextDay.Tomorrow)]
    [InlineData("horoscope_prediction/daily/leo", TextDay.Today)]
    [InlineData("horoscope_prediction/daily/next/leo", TextDay.Tomorrow)]
    [InlineData("horoscope_prediction/monthly/leo", TextDay.Month)]
    internal async Task Every_text_names_the_day_it_was_written_for(string path, TextDay day)
    {
        var (_, json) = await _client.PostJson("/v1/" + path, """{"timezone":"0.0"}""");
        var prediction = json.GetProperty("prediction");
        // The answer has three shapes: one string for the general text, an array of paragraphs for
        // the month and an object with a property per area. All become one list, so the same
        // checks serve every path.
        var texts = prediction.ValueKind switch
        {
            JsonValueKind.String => [prediction.GetString()!],
            JsonValueKind.Array => prediction.EnumerateArray().Select(p => p.GetString()!).ToList(),
            _ => prediction.EnumerateObject().Select(p => p.Value.GetString()!).ToList(),
        };
        Assert.All(texts, text => Assert.Empty(ProseChecks.WrongDay(text, day)));
        // Only tomorrow's texts must also name their day, and one of them doing so is enough.
        if (day == TextDay.Tomorrow)
            Assert.Contains(texts, text => text.Contains("tomorrow", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public async Task Monthly_forecast_names_the_month_and_its_dated_events()
    {
        // At -5 hours the clock's date is still in December.
        var (_, json) = await _client.PostJson("/v1/horoscope_prediction/monthly/gemini", """{"timezone":"-5.0"}""");
        Assert.Equal("December", json.GetProperty("prediction_month").GetString());
        var paragraphs = json.GetProperty("prediction").EnumerateArray().Select(p => p.GetString()!).ToList();
        Assert.InRange(paragraphs.Count, 4, 6);
        Assert.All(paragraphs, p => Assert.False(string.IsNullOrWhiteSpace(p)));
        // Joined so that an event may stand in any of the paragraphs.
        var all = string.Join("\n", paragraphs);
        // These events come from the stub, not the real sky, which is why this full moon is in
        // Gemini. For Gemini the houses count from Gemini itself, so Sagittarius is the seventh.
        Assert.Contains("new moon of 9 December in Sagittarius falls in your seventh house", all);
        Assert.Contains("full moon of 24 December in Gemini illuminates your first house", all);
        Assert.Contains("On 9 December Mercury turns retrograde", all);
        Assert.Contains("On 21 December the Sun moves into Capricorn", all);
    }

    [Fact]
    public async Task Daily_answers_kept_for_reuse_are_told_apart_by_sign_date_and_day_and_match_a_fresh_service()
    {
        // Tomorrow at UTC and today at +14 are the same date, told for different days.
        (string Path, string Zone)[] asks =
        [
            ("sun_sign_prediction/daily/next/leo", "0.0"), ("sun_sign_prediction/daily/leo", "14"),
            ("sun_sign_prediction/daily/leo", "-12"), ("sun_sign_prediction/daily/aries", "14"),
            ("sun_sign_prediction/daily/leo", "14"), ("sun_sign_prediction/daily/next/leo", "0.0"),
        ];
        // The first two requests share sign and date and differ only in the day they are told for,
        // so a kept answer filed without that day would give the second one tomorrow's wording.
        // The next two change the date and the sign. The last two repeat the first pair in
        // reverse, once both could have been kept.
        foreach (var (path, zone) in asks)
        {
            var kept = await _client.PostJson("/v1/" + path, $$"""{"timezone":"{{zone}}"}""");
            // A new host for every request has answered nothing before, so its answer can't come
            // from an earlier one. It has the same clock and sky, so any difference must come from
            // reuse.
            await using var freshHost = await AlmanacHost.StartAsync(new AlmanacHostOptions
            {
                Clock = new FixedClock(AlmanacClient.Now),
                Services = services => services.AddSingleton<ISkyReader>(_sky),
            });
            await using var fresh = new AlmanacClient();
            await fresh.UseHost(freshHost);
            var alone = await fresh.PostJson("/v1/" + path, $$"""{"timezone":"{{zone}}"}""");
            // Comparing the raw JSON covers every field and its order, not only the prediction.
            Assert.Equal(alone.Json.GetRawText(), kept.Json.GetRawText());
        }
    }

    [Fact]
    public async Task The_same_request_gives_the_same_answer()
    {
        // Equal raw text rules out wording picked at random or by the time of the request.
        const string path = "/v1/horoscope_prediction/monthly/virgo";
        var first = await _client.PostJson(path, """{"timezone":"1"}""");
        var second = await _client.PostJson(path, """{"timezone":"1"}""");
        Assert.Equal(first.Json.GetRawText(), second.Json.GetRawText());
    }

    /// <summary>
    /// Two signs in one segment are refused, whether the comma is plain or percent-encoded, and so
    /// is an empty segment. An empty body is treated like {} and reported as a missing timezone,
    /// while text that can't be parsed is reported as JSON. The offset 15 is refused although 14 is
    /// accepted above.
    /// </summary>
    [Theory]                                      // path, body, the field the message names
    [InlineData("sun_sign_prediction/daily/ophiuchus", """{"timezone":"0"}""", "sign")]
    [InlineData("sun_sign_prediction/daily/", """{"timezone":"0"}""", "sign")]
    [InlineData("sun_sign_prediction/daily/leo,virgo", """{"timezone":"0"}""", "sign")]
    [InlineData("sun_sign_prediction/daily/leo%2C%20virgo", """{"timezone":"0"}""", "sign")]
    [InlineData("horoscope_prediction/monthly/-1", """{"timezone":"0"}""", "sign")]
    [InlineData("horoscope_prediction/daily/next/", """{"timezone":"0"}""", "sign")]
    [InlineData("horoscope_prediction/monthly/leo", """{}""", "timezone")]
    [InlineData("horoscope_prediction/monthly/leo", "", "timezone")]
    [InlineData("sun_sign_prediction/daily/leo", """{"timezone":"15"}""", "timezone")]
    [InlineData("sun_sign_prediction/daily/leo", """{"timezone":"minus five"}""", "timezone")]
    [InlineData("sun_sign_prediction/daily/leo", """{"timezone":["0"]}""", "timezone")]
    [InlineData("sun_sign_prediction/daily/leo", """not json""", "JSON")]
    public async Task Bad_requests_get_400_naming_the_field(string path, string body, string field)
    {
        // The count is compared with its value just before the request, so any sky read earlier
        // doesn't matter. Equal counts afterwards show the request was refused before a sky was
        // read.
        var asked = _sky.DaysAsked;
        var (status, json) = await _client.PostJson("/v1/" + path, body);
        Assert.Equal(400, status);
        Assert.False(json.GetProperty("status").GetBoolean());
        Assert.Contains(field, json.GetProperty("msg").GetString());
        Assert.Equal(asked, _sky.DaysAsked);
    }

    [Fact]
    public async Task Unauthorized_requests_compute_nothing()
    {
        var asked = _sky.DaysAsked;
        // The account id is the host's own and only the key is wrong, so the 401 comes from the
        // key check. The path, sign and timezone are otherwise valid.
        using var response = await _client.Post("/v1/horoscope_prediction/monthly/leo", """{"timezone":"0"}""",
            _client.Authorization(_host.Credentials.AccountId, "0123456789abcdef0123456789abcdef"));
        Assert.Equal(401, (int)response.StatusCode);
        Assert.Equal(asked, _sky.DaysAsked);
    }

    [Fact]
    public async Task Oversized_bodies_are_refused_with_413()
    {
        // The timezone is valid and the JSON well formed, so only the 20,000 characters of padding
        // can cause the refusal.
        var body = JsonSerializer.Serialize(new { timezone = "0", pad = new string('x', 20_000) });
        var (status, json) = await _client.PostJson("/v1/sun_sign_prediction/daily/leo", body);
        Assert.Equal(413, status);
        Assert.False(json.GetProperty("status").GetBoolean());
    }
}
