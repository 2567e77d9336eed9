/*
 * Sends the same two births, London and Tromso, with different option members and compares the
 * answers with one another or with values computed directly from the Orrery.Ephemeris library.
 * Chart posts to western_horoscope and insists on a 200, while Cusps and Aspects reduce the JSON
 * to lists that can be compared by value. After the chart itself, the tests turn to the wheel,
 * meanings, transits and love report operations, which read the same members. Refusals are checked
 * through the message, which must open with the name of the offending member.
 */
using System.Text.Json;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Almanac.Tests.Natal;

/// <summary>The chart option members of the chart bodies over loopback: house_system, orbs, minor_aspects, lilith.</summary>
public class ChartOptionsTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    /// <summary>
    /// Given in UTC: with zone 1 the form sends 14:45 local time, and the Utc property leads back
    /// to 13:45 for the computed expectations.
    /// </summary>
    private static readonly BirthForm London = BirthForm.FromUtc(new DateTime(1990, 7, 14, 13, 45, 0), 51.5074, -0.1278, 1);
    private static readonly BirthForm Tromso = BirthForm.FromUtc(new DateTime(1985, 1, 20, 9, 10, 0), 69.6492, 18.9553, 1);
    /// <summary>
    /// Spelled as the answer's type member spells them, since the tests match these as plain
    /// strings.
    /// </summary>
    private static readonly string[] MinorKinds = ["Quincunx", "SemiSextile", "SemiSquare", "Sesquiquadrate"];

    /// <summary>
    /// For requests that must succeed; a test that expects a refusal posts for itself, because this
    /// asserts 200.
    /// </summary>
    private async Task<JsonElement> Chart(BirthForm birth, params (string, string)[] options)
    {
        var (status, json) = await client.PostJson("/v1/western_horoscope", birth.Body(options));
        Assert.Equal(200, status);
        return json;
    }

    private static List<double> Cusps(JsonElement json) =>
        json.GetProperty("houses").EnumerateArray().Select(h => h.GetProperty("degree").GetDouble()).ToList();

    [Theory]
    [InlineData("placidus", HouseSystem.Placidus)]
    [InlineData("koch", HouseSystem.Koch)]
    [InlineData("porphyry", HouseSystem.Porphyry)]
    [InlineData("regiomontanus", HouseSystem.Regiomontanus)]
    [InlineData("campanus", HouseSystem.Campanus)]
    [InlineData("equal", HouseSystem.Equal)]
    [InlineData("Whole_Sign", HouseSystem.WholeSign)]
    public async Task Each_house_system_gives_its_cusps_and_houses_and_says_which_it_used(string word, HouseSystem system)
    {
        var json = await Chart(London, ("house_system", word));

        // The expectation is computed from the form's own UTC time and place, not copied from an
        // answer.
        var expected = Houses.Compute(Instant.FromUtc(London.Utc), London.Lat, London.Lon, system);
        // No tolerance is allowed, so the service must compute from the same instant and place and
        // send the cusps unrounded.
        Assert.Equal(expected.Cusps, Cusps(json));
        // The case "Whole_Sign" shows that the word is read without regard to case and answered in
        // lower case.
        Assert.Equal(word.ToLowerInvariant(), json.GetProperty("house_system").GetString());
        Assert.False(json.GetProperty("polar_fallback").GetBoolean());
        // SkipLast leaves out the Ascendant, which closes the list when Lilith is not asked for.
        // The other planets must stand in the house that the expected cusps give for their
        // longitude.
        foreach (var planet in json.GetProperty("planets").EnumerateArray().SkipLast(1))
            Assert.Equal(Houses.HouseOf(planet.GetProperty("full_degree").GetDouble(), expected), planet.GetProperty("house").GetInt32());
    }

    /// <summary>
    /// Tromso lies at 69.6 north, inside the polar circle, where some degrees of the ecliptic never
    /// rise or set and Placidus and Koch have no complete solution. Regiomontanus and whole sign
    /// houses do not depend on that, so they are answered as asked.
    /// </summary>
    [Theory]
    [InlineData("placidus", "porphyry", true)]
    [InlineData("koch", "porphyry", true)]
    [InlineData("regiomontanus", "regiomontanus", false)]
    [InlineData("whole_sign", "whole_sign", false)]
    public async Task Inside_the_polar_circle_Placidus_and_Koch_answer_with_Porphyry_and_say_so(string asked, string used, bool isFallback)
    {
        var json = await Chart(Tromso, ("house_system", asked));

        Assert.Equal(used, json.GetProperty("house_system").GetString());
        Assert.Equal(isFallback, json.GetProperty("polar_fallback").GetBoolean());
    }

    [Fact]
    public async Task Stating_the_defaults_changes_nothing_but_naming_the_system()
    {
        var plain = await Chart(London);
        var stated = await Chart(London, ("house_system", "placidus"), ("orbs", "standard"), ("minor_aspects", "false"), ("lilith", "false"));

        // Raw text is compared, so order and number formatting must match too, not only the
        // values.
        foreach (var member in new[] { "planets", "houses", "aspects" })
            Assert.Equal(plain.GetProperty(member).GetRawText(), stated.GetProperty(member).GetRawText());
        // A body without options gets neither member; absence is tested here, not a default value.
        Assert.False(plain.TryGetProperty("house_system", out _));
        Assert.False(plain.TryGetProperty("polar_fallback", out _));
    }

    [Fact]
    public async Task Minor_aspects_join_the_major_ones_only_when_asked_for()
    {
        var major = Aspects(await Chart(London, ("minor_aspects", "false")));
        var all = Aspects(await Chart(London, ("minor_aspects", "true")));

        Assert.DoesNotContain(major, a => MinorKinds.Contains(a.Kind));
        Assert.Contains(all, a => MinorKinds.Contains(a.Kind));
        // Where keeps the order, so this also shows that asking for minor aspects neither reorders
        // the major ones nor alters their orbs.
        Assert.Equal(major, all.Where(a => !MinorKinds.Contains(a.Kind)));
    }

    [Fact]
    public async Task Tight_orbs_keep_a_subset_of_the_standard_aspects_and_wide_ones_a_superset()
    {
        var tight = Aspects(await Chart(London, ("orbs", "tight")));
        var standard = Aspects(await Chart(London, ("orbs", "standard")));
        var wide = Aspects(await Chart(London, ("orbs", "wide")));

        // Assert.Subset takes the larger set first. Found compares by value, orb included, so an
        // aspect must have the same orb under both settings to count as the same one.
        Assert.Subset(standard.ToHashSet(), tight.ToHashSet());
        Assert.Subset(wide.ToHashSet(), standard.ToHashSet());
        // A subset may equal its superset, so the counts prove that each step really adds aspects.
        // This depends on the London chart having some between the limits; another birth may not.
        Assert.True(tight.Count < standard.Count && standard.Count < wide.Count, $"{tight.Count} {standard.Count} {wide.Count}");
        Assert.All(tight, a => Assert.True(a.Orb <= 8, $"{a}"));     // the widest tight orb, a luminary's conjunction
        // Looks for an aspect that owes its place to the wide setting: any with an orb above 10,
        // or a trine or square above 8.
        Assert.Contains(wide, a => a.Orb > 10 || (a.Kind is "Trine" or "Square" && a.Orb > 8));
    }

    [Fact]
    public async Task Lilith_follows_the_ascendant_as_id_13_and_makes_aspects()
    {
        // Wide orbs are used here and in the chart without Lilith below, so that her presence is
        // the only difference between the two.
        var json = await Chart(London, ("lilith", "true"), ("orbs", "wide"));

        var planets = json.GetProperty("planets").EnumerateArray().ToList();
        // Thirteen entries without her, as checked below, and Lilith as the fourteenth at index
        // 13.
        Assert.Equal(14, planets.Count);
        Assert.Equal("Ascendant", planets[12].GetProperty("name").GetString());
        var lilith = planets[13];
        Assert.Equal("Lilith", lilith.GetProperty("name").GetString());
        var expected = BlackMoon.Mean(Instant.FromUtc(London.Utc));
        // Agreement to nine decimal places is asked, not exact equality.
        Assert.Equal(expected.LongitudeDeg, lilith.GetProperty("full_degree").GetDouble(), 9);
        // SignIndex counts signs from 0 and sign_id from 1.
        Assert.Equal(Zodiac.SignIndex(expected.LongitudeDeg) + 1, lilith.GetProperty("sign_id").GetInt32());
        // The mean apogee moves steadily forward through the zodiac, so it is not retrograde at
        // any date.
        Assert.False(lilith.GetProperty("is_retro").GetBoolean());
        var withoutLilith = await Chart(London, ("lilith", "false"), ("orbs", "wide"));
        Assert.Equal(13, withoutLilith.GetProperty("planets").GetArrayLength());
        // Taking her aspects away must leave the other chart's list in the same order: Lilith adds
        // aspects but disturbs none.
        Assert.Equal(Aspects(withoutLilith), Aspects(json).Where(a => a.A != "Lilith" && a.B != "Lilith"));
    }

    /// <summary>
    /// The cases spread over several operations, to show that they refuse alike. Orbs are chosen by
    /// word, so "8" is refused although it is a number, and flags take neither "yes" nor "1".
    /// </summary>
    [Theory]
    [InlineData("western_horoscope", "house_system", "topocentric")]
    [InlineData("western_horoscope", "house_system", "")]
    [InlineData("western_horoscope", "orbs", "huge")]
    [InlineData("natal_wheel_chart", "minor_aspects", "yes")]
    [InlineData("personality_report/tropical", "lilith", "1")]
    [InlineData("general_ascendant_report/tropical", "orbs", "8")]
    [InlineData("life_forecast_report/tropical", "house_system", "placidus ")]
    [InlineData("chart_meanings", "house_system", "Whole Sign")]
    public async Task An_unknown_option_is_refused_naming_the_member(string operation, string member, string value)
    {
        var (status, json) = await client.PostJson("/v1/" + operation, London.Body((member, value)));

        // The one case in this list that must succeed; it returns before the checks of the
        // refusal.
        if (value == "placidus ")
        {
            Assert.Equal(200, status);    // surrounding spaces are forgiven, as in the birth members
            return;
        }
        Assert.Equal(400, status);
        Assert.False(json.GetProperty("status").GetBoolean());
        Assert.StartsWith(member + " must be one of:", json.GetProperty("msg").GetString());
    }

    [Fact]
    public async Task The_wheel_names_its_house_system_and_draws_a_picture_of_its_own()
    {
        var (_, plain) = await client.PostJson("/v1/natal_wheel_chart", London.Body());
        var (status, whole) = await client.PostJson("/v1/natal_wheel_chart", London.Body(("house_system", "whole_sign"), ("lilith", "true")));

        Assert.Equal(200, status);
        Assert.Equal("whole_sign", whole.GetProperty("house_system").GetString());
        Assert.False(plain.TryGetProperty("house_system", out _));
        var plainUrl = plain.GetProperty("chart_url").GetString()!;
        var wholeUrl = whole.GetProperty("chart_url").GetString()!;
        // The options have to be part of what makes the address, or the second request would be
        // handed the first one's picture.
        Assert.NotEqual(plainUrl, wholeUrl);
        var plainPng = await client.Http.GetByteArrayAsync(plainUrl);
        var wholePng = await client.Http.GetByteArrayAsync(wholeUrl);
        // 0x89 is the first byte of the PNG signature.
        Assert.Equal(0x89, wholePng[0]);
        Assert.NotEqual(plainPng, wholePng);
    }

    [Fact]
    public async Task The_meanings_follow_the_chosen_houses()
    {
        var (status, json) = await client.PostJson("/v1/chart_meanings",
            London.Body(("house_system", "whole_sign"), ("minor_aspects", "true"), ("lilith", "true")));

        Assert.Equal(200, status);
        // The Sun's house is worked out from whole sign cusps and the chart's longitude,
        // independently of the house number that the meanings give.
        var whole = Houses.Compute(Instant.FromUtc(London.Utc), London.Lat, London.Lon, HouseSystem.WholeSign);
        var sun = json.GetProperty("points").EnumerateArray().First(p => p.GetProperty("name").GetString() == "Sun");
        var chart = await Chart(London, ("house_system", "whole_sign"));
        // Relies on the Sun being the first of the chart's planets; the meanings point above is
        // found by name.
        var sunLongitude = chart.GetProperty("planets")[0].GetProperty("full_degree").GetDouble();
        Assert.Equal(Houses.HouseOf(sunLongitude, whole), sun.GetProperty("house").GetInt32());
    }

    [Fact]
    public async Task The_transits_read_the_options_for_the_natal_chart_and_refuse_unknown_ones()
    {
        var (status, _) = await client.PostJson("/v1/natal_transits",
            London.Body(("from", "2027-01-04T00:00:00Z"), ("days", "30"), ("house_system", "whole_sign"), ("lilith", "true")));
        // Differs from the accepted request in its options only, so the 400 cannot come from the
        // start or the number of days.
        var (refused, json) = await client.PostJson("/v1/natal_transits",
            London.Body(("from", "2027-01-04T00:00:00Z"), ("days", "30"), ("house_system", "alcabitius")));

        Assert.Equal(200, status);
        Assert.Equal(400, refused);
        Assert.StartsWith("house_system must be one of:", json.GetProperty("msg").GetString());
    }

    [Fact]
    public async Task The_love_report_reads_the_options_once_for_both_people()
    {
        // The prefixes p_ and s_ keep the two births apart; without them ToDictionary would throw
        // on the duplicate names. The options carry no prefix and stand once for both charts.
        var body = JsonSerializer.Serialize(London.Members("p_").Concat(Tromso.Members("s_"))
            .Append(new("house_system", "whole_sign")).Append(new("orbs", "wide")).ToDictionary());
        var (status, json) = await client.PostJson("/v1/love_compatibility_report/tropical", body);

        Assert.Equal(200, status);
        Assert.NotEmpty(json.GetProperty("love_report").EnumerateArray());
    }

    /// <summary>
    /// A record, because the set and list comparisons above need equality by value.
    /// </summary>
    private sealed record Found(string A, string B, string Kind, double Orb);

    /// <summary>
    /// Keeps the order of the answer, which the list comparisons rely on.
    /// </summary>
    private static List<Found> Aspects(JsonElement json) => json.GetProperty("aspects").EnumerateArray()
        .Select(a => new Found(a.GetProperty("aspecting_planet").GetString()!, a.GetProperty("aspected_planet").GetString()!,
            a.GetProperty("type").GetString()!, a.GetProperty("orb").GetDouble())).ToList();
}
