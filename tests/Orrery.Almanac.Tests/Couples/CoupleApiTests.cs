/*
 * Posts two births to the synastry, composite, wheel and love report operations and checks the
 * JSON or picture that comes back. Body builds each request from the same two people, with members
 * prefixed p_ for the first and s_ for the second, and lets a test add or replace single members.
 * The wheel operations take two steps: the POST answers with an address, and a GET on that address
 * returns the PNG. Several tests vary the time_known flags, which decide whether angles and houses
 * can be given.
 */
using System.Text.Json;
using Orrery.Almanac.Tests.Natal;
using Orrery.Almanac.Tests.Reports;

namespace Orrery.Almanac.Tests.Couples;

/// <summary>The synastry and composite operations over loopback, with the love report's two birth bodies.</summary>
public sealed class CoupleApiTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private static readonly BirthForm Partner = BirthForm.FromUtc(new DateTime(1988, 2, 3, 11, 20, 0), 40.7128, -74.006, -5);

    private static string Body(params (string Name, string Value)[] extra)
    {
        // The prefixes keep the two people's members apart; ToDictionary would throw on a name
        // that occurs twice.
        var members = ChartReportTests.London.Members("p_").Concat(Partner.Members("s_")).ToDictionary();
        // Assignment through the indexer adds a new member or replaces one already there, so
        // ("s_lat", "95") overrides the partner's valid latitude instead of clashing with it.
        foreach (var (name, value) in extra) members[name] = value;
        return JsonSerializer.Serialize(members);
    }

    [Fact]
    public async Task Synastry_answers_every_contact_closest_first_with_its_meaning_and_the_score()
    {
        var (status, json) = await client.PostJson("/v1/synastry/tropical", Body());
        Assert.Equal(200, status);
        var contacts = json.GetProperty("contacts").EnumerateArray().ToList();
        Assert.True(contacts.Count >= 10, $"{contacts.Count} contacts");
        var orbs = contacts.Select(c => c.GetProperty("orb").GetDouble()).ToList();
        // Comparing the list with its own sorted copy proves the order is ascending, and contacts
        // with equal orbs still pass.
        Assert.Equal(orbs.Order(), orbs);
        Assert.All(contacts, c => Assert.True(c.GetProperty("meaning").GetString()!.Length > 80));
        var score = json.GetProperty("score");
        Assert.InRange(score.GetProperty("percentage").GetInt32(), 1, 99);
        Assert.StartsWith("How this score is found", score.GetProperty("rule").GetString());
        var strongest = score.GetProperty("strongest").EnumerateArray().ToList();
        Assert.Equal(5, strongest.Count);
        // Each reason must open with the contact's own first point, so a first_point of Venus
        // needs a text beginning "Your Venus".
        Assert.All(strongest, s => Assert.StartsWith("Your " + s.GetProperty("first_point").GetString(), s.GetProperty("why").GetString()));
        Assert.True(json.GetProperty("first_angles_known").GetBoolean() && json.GetProperty("second_angles_known").GetBoolean());
    }

    [Fact]
    public async Task A_birth_time_not_known_leaves_out_that_persons_angles_and_the_composites_houses()
    {
        var (_, json) = await client.PostJson("/v1/synastry/tropical", Body(("s_time_known", "false")));
        // Only second_point is searched, because the first person's time is still known and that
        // person's angles may appear.
        Assert.DoesNotContain(json.GetProperty("contacts").EnumerateArray(),
            c => c.GetProperty("second_point").GetString() is "Ascendant" or "Midheaven");
        Assert.False(json.GetProperty("second_angles_known").GetBoolean());

        // One unknown time is enough to take the houses from the composite, here the first
        // person's. The flag is "0" here and "false" above, so both spellings are covered.
        var (status, composite) = await client.PostJson("/v1/composite_chart/tropical", Body(("p_time_known", "0")));
        Assert.Equal(200, status);
        Assert.False(composite.GetProperty("houses_known").GetBoolean());
        Assert.Empty(composite.GetProperty("houses").EnumerateArray());
        // Twelve points remain of the usual fourteen, since the Ascendant and Midheaven need both
        // times. Their house_meaning stays in the answer as an empty string, so readers of the
        // JSON need not test for a missing member.
        Assert.Equal(12, composite.GetProperty("planets").GetArrayLength());
        Assert.All(composite.GetProperty("planets").EnumerateArray(), p => Assert.Equal("", p.GetProperty("house_meaning").GetString()));
    }

    [Fact]
    public async Task The_composite_answers_its_points_houses_aspects_and_the_method_with_a_meaning_for_each_placement()
    {
        var (status, json) = await client.PostJson("/v1/composite_chart/tropical", Body());
        Assert.Equal(200, status);
        var planets = json.GetProperty("planets").EnumerateArray().ToList();
        // The order is part of the check: the two angles come last, which lets Take(12) below pick
        // just the points that must have a house and a house meaning.
        Assert.Equal(["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant", "Midheaven"],
            planets.Select(p => p.GetProperty("name").GetString()));
        Assert.All(planets, p => Assert.Contains(p.GetProperty("sign").GetString()!, p.GetProperty("sign_meaning").GetString()));
        Assert.All(planets.Take(12), p => Assert.InRange(p.GetProperty("house").GetInt32(), 1, 12));
        Assert.All(planets.Take(12), p => Assert.NotEqual("", p.GetProperty("house_meaning").GetString()));
        Assert.Equal(12, json.GetProperty("houses").GetArrayLength());
        Assert.Contains("midpoint", json.GetProperty("method").GetString());
    }

    [Theory]
    [InlineData("/v1/synastry_wheel_chart")]
    [InlineData("/v1/composite_wheel_chart")]
    public async Task A_wheel_of_two_charts_is_named_by_a_sealed_address_and_painted_when_fetched(string path)
    {
        // The second body leaves the partner's time unknown, so the wheel must also be painted
        // when angles are missing.
        foreach (var body in new[] { Body(("chart_size", "600")), Body(("chart_size", "600"), ("s_time_known", "false")) })
        {
            var (status, json) = await client.PostJson(path, body);
            Assert.Equal(200, status);
            var url = json.GetProperty("chart_url").GetString()!;
            Assert.Contains("/chart_pictures/couples/", url);
            Assert.DoesNotContain("1990", url);
            // The picture is fetched with nothing but the address, so what is needed to paint it
            // must be reachable from that address alone.
            using var response = await client.Http.GetAsync(url);
            Assert.Equal("image/png", response.Content.Headers.ContentType?.MediaType);
            using var picture = SkiaSharp.SKBitmap.Decode(await response.Content.ReadAsByteArrayAsync());
            Assert.Equal((600, 600), (picture.Width, picture.Height));
        }
        var (_, named) = await client.PostJson(path, Body());
        // One letter of the sealed name changed: the seal no longer opens.
        var address = named.GetProperty("chart_url").GetString()!;
        // Ten places after the last slash is the tenth character of the sealed name, well inside
        // it.
        var at = address.LastIndexOf('/') + 10;
        // An A becomes B and any other character becomes A, so the forged address differs in
        // exactly one character and keeps its length.
        var forged = address[..at] + (address[at] == 'A' ? 'B' : 'A') + address[(at + 1)..];
        using var refused = await client.Http.GetAsync(forged);
        // A name that does not open is answered as not found, the same as a picture that does not
        // exist.
        Assert.Equal(404, (int)refused.StatusCode);
    }

    [Theory]
    [InlineData("p_time_known", "maybe", "p_time_known must be true or false.")]
    [InlineData("s_lat", "95", "s_lat must be from -90 to 90.")]
    public async Task A_bad_member_gets_the_400_naming_it(string member, string value, string message)
    {
        // The four operations must give the same full message, so a rule or wording changed for
        // one of them fails here.
        foreach (var path in new[] { "/v1/synastry/tropical", "/v1/composite_chart/tropical", "/v1/synastry_wheel_chart", "/v1/composite_wheel_chart" })
        {
            var (status, json) = await client.PostJson(path, Body((member, value)));
            Assert.Equal(400, status);
            Assert.Equal(message, json.GetProperty("msg").GetString());
        }
    }

    [Fact]
    public async Task The_love_report_answers_as_before_when_the_new_members_are_absent()
    {
        var (_, without) = await client.PostJson("/v1/love_compatibility_report/tropical", Body());
        // Saying that both times are known, once as "true" and once as "1", must give the same
        // answer as leaving the flags out, which fixes "known" as the default.
        var (_, known) = await client.PostJson("/v1/synastry/tropical", Body(("p_time_known", "true"), ("s_time_known", "1")));
        var (_, plain) = await client.PostJson("/v1/synastry/tropical", Body());
        // The raw texts are compared, so the order of members and the form of numbers must also
        // repeat from one request to the next.
        Assert.Equal(plain.GetRawText(), known.GetRawText());
        Assert.True(without.GetProperty("love_report").GetArrayLength() >= 5);
    }
}
