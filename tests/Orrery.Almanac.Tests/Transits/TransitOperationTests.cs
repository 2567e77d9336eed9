/*
 * Sends requests to the transit operation and checks the shape of its answers rather than the fine
 * timing. EventSearch supplies the stations from which a birth inside a retrograde loop is made.
 * Another test takes a transit from a year-long answer and asks again with a short range that cuts
 * through it, expecting the same transit back. The rest cover the birth time, the orbs, the Moon's
 * shorter span and refused requests. The private helpers at the end pick entries out of the JSON
 * and match them between answers.
 */
using System.Text.Json;
using Orrery.Almanac.Tests.Natal;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Time;

namespace Orrery.Almanac.Tests.Transits;

/// <summary>The transit operation over loopback: retrograde loops, ranges that begin or end inside an orb, an
/// unknown birth time, the orbs it states and the requests it refuses.</summary>
public class TransitOperationTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    private static readonly DateTime From = new(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc);
    private static readonly BirthForm London = new(new DateTime(1990, 7, 14, 14, 45, 0), 51.5074, -0.1278, 1);

    [Theory]
    [InlineData(Body.Mercury, "Mercury")]
    [InlineData(Body.Jupiter, "Jupiter")]
    [InlineData(Body.Saturn, "Saturn")]
    public async Task A_point_inside_a_retrograde_loop_gets_one_transit_with_three_exact_moments(Body body, string name)
    {
        // A birth whose Sun stands in the middle of the body's first retrograde loop of the year.
        var stations = EventSearch.Stations(body, Instant.FromUtc(From), Instant.FromUtc(From.AddDays(800)));
        // The 800 days searched cover about two of Jupiter's or Saturn's yearly loops, so a
        // retrograde station with a direct one after it is found wherever the search begins.
        var retrograde = stations.First(s => s.Kind == StationKind.Retrograde);
        // The search may begin in the middle of a loop, so the first direct station could belong
        // to that earlier one. Asking for a later moment pairs the two ends of one loop.
        var direct = stations.First(s => s.Kind == StationKind.Direct && s.At.JulianDayUt > retrograde.At.JulianDayUt);
        // Halves the signed arc between the stations, which also works across 0°: with the
        // retrograde station at 2° and the direct one at 356°, the arc is 6° and the middle 359°.
        // A plain mean would give 179°.
        double middle = direct.LongitudeDeg + Offset(retrograde.LongitudeDeg, direct.LongitudeDeg) / 2;
        // The Sun goes once round the zodiac in a year, so a search through 1990 meets this
        // longitude and the first hit is enough.
        var sunThere = EventSearch.SunReachesLongitude(middle, Instant.FromUtc(new DateTime(1990, 1, 1)), Instant.FromUtc(new DateTime(1991, 1, 1)))[0];
        var birth = BirthForm.FromUtc(sunThere.At.ToUtc(), 51.5, 0, 0);

        // A range from a little before the loop to well after it.
        var from = retrograde.At.ToUtc().AddDays(-30).Date;
        // 400 days is the longest range the operation accepts; 401 is refused further down.
        var json = await TransitForm.Transits(client, TransitForm.Body(birth, from, 400));

        // The body may meet the same Sun again later in the range, and the time condition leaves
        // such a later transit out. If the loop were split into several transits, the check for
        // three exact moments below would fail.
        var loop = json.GetProperty("transits").EnumerateArray().Single(e => Is(e, name, "Conjunction", "Sun")
            && TransitForm.Read(e.GetProperty("exact")[0].GetProperty("at")) < retrograde.At.ToUtc());
        var exact = loop.GetProperty("exact").EnumerateArray().ToList();
        // The body crosses the point going forward, again going back, and a third time going
        // forward.
        Assert.Equal([false, true, false], exact.Select(x => x.GetProperty("is_retro").GetBoolean()));
        var moments = exact.Select(x => TransitForm.Read(x.GetProperty("at"))).ToList();
        // The stations separate the three crossings: the first comes before the body turns back,
        // the second before it turns direct, the third after that.
        Assert.True(moments[0] < retrograde.At.ToUtc() && moments[1] < direct.At.ToUtc() && moments[2] > direct.At.ToUtc());
        Assert.True(TransitForm.Read(loop.GetProperty("enters")) < moments[0]);
        Assert.True(TransitForm.Read(loop.GetProperty("leaves")) > moments[2]);
    }

    public static TheoryData<string, bool, string> InsideOrb => new()
    {
        // where the range starts inside the orb, whether it is in orb then, and how it moves
        { "between entry and exact", true, "applying" },
        { "between exact and exit", true, "separating" },
        { "before entry", false, "applying" },
    };

    [Theory]
    [MemberData(nameof(InsideOrb))]
    public async Task A_range_starting_or_ending_inside_an_orb_gives_the_transit_whole(string start, bool isInOrb, string motion)
    {
        var year = await TransitForm.Transits(client, TransitForm.Body(London, From, 365));
        // The transit is taken from the year's answer, so its entry, exact moment and exit serve
        // as the reference for the short range.
        var whole = year.GetProperty("transits").EnumerateArray().First(IsPlainSlowTransit);
        DateTime enters = TransitForm.Read(whole.GetProperty("enters")), leaves = TransitForm.Read(whole.GetProperty("leaves"));
        DateTime exact = TransitForm.Read(whole.GetProperty("exact")[0].GetProperty("at"));
        // The last case starts two days before entry, so a three-day range still reaches into the
        // orb. IsPlainSlowTransit asks for an entry more than five days after From, which keeps
        // this start inside the year already asked for.
        var from = start switch
        {
            "between entry and exact" => Middle(enters, exact),
            "between exact and exit" => Middle(exact, leaves),
            _ => enters.AddDays(-2),
        };

        // Three days only, so the range ends inside the orb as well.
        var json = await TransitForm.Transits(client, TransitForm.Body(London, from, 3));

        var same = json.GetProperty("transits").EnumerateArray().Single(e => SameTransit(e, whole));
        // Entry, exact moment and exit must come back even where they lie outside the three days
        // asked for.
        AssertClose(enters, TransitForm.Read(same.GetProperty("enters")));
        AssertClose(exact, TransitForm.Read(same.GetProperty("exact")[0].GetProperty("at")));
        AssertClose(leaves, TransitForm.Read(same.GetProperty("leaves")));
        Assert.Equal(isInOrb, same.GetProperty("in_orb_at_start").GetBoolean());
        Assert.Equal(motion, same.GetProperty("at_start").GetString());
        // The distance stated at the start must agree with the flag: within the orb when
        // in_orb_at_start is true, beyond it when false.
        Assert.Equal(isInOrb, same.GetProperty("orb_at_start").GetDouble() <= same.GetProperty("orb").GetDouble());
    }

    [Fact]
    public async Task An_unknown_birth_time_gives_no_transits_to_the_angles_and_no_houses()
    {
        var known = await TransitForm.Transits(client, TransitForm.Body(London, From, 365));
        var unknown = await TransitForm.Transits(client, TransitForm.Body(London, From, 365, ("time_known", "false")));

        // First makes sure that a known time does give transits to both angles; without that,
        // their absence from the other answer would prove nothing.
        var knownPoints = known.GetProperty("transits").EnumerateArray().Select(e => e.GetProperty("natal_point").GetString()).ToHashSet();
        Assert.Contains("Ascendant", knownPoints);
        Assert.Contains("Midheaven", knownPoints);
        Assert.All(known.GetProperty("transits").EnumerateArray(), e => Assert.InRange(e.GetProperty("natal_house").GetInt32(), 1, 12));
        Assert.False(unknown.GetProperty("time_known").GetBoolean());
        Assert.All(unknown.GetProperty("transits").EnumerateArray(), e =>
        {
            Assert.DoesNotContain(e.GetProperty("natal_point").GetString(), new[] { "Ascendant", "Midheaven" });
            Assert.Equal(JsonValueKind.Null, e.GetProperty("natal_house").ValueKind);
        });
        // The planets' own transits do not depend on the houses.
        Assert.Equal(known.GetProperty("transits").EnumerateArray().Count(e => !IsAngle(e)), unknown.GetProperty("transits").GetArrayLength());
    }

    [Fact]
    public async Task The_answer_states_the_orbs_it_used_and_keeps_the_Moon_to_the_first_day()
    {
        // No orb_moon is sent, so the Moon's 1 below is the value used when the request is silent.
        // The fast orb goes to the Sun, Mercury, Venus and Mars, and the slow one to Jupiter and
        // the rest.
        var json = await TransitForm.Transits(client, TransitForm.Body(London, From, 30, ("orb_slow", "0.5"), ("orb_fast", "1.5")));

        var orbs = json.GetProperty("orbs").EnumerateArray().ToDictionary(o => o.GetProperty("planet").GetString()!, o => o.GetProperty("orb").GetDouble());
        Assert.Equal(new Dictionary<string, double>
        {
            ["Sun"] = 1.5, ["Moon"] = 1, ["Mercury"] = 1.5, ["Venus"] = 1.5, ["Mars"] = 1.5, ["Jupiter"] = 0.5, ["Saturn"] = 0.5,
            ["Uranus"] = 0.5, ["Neptune"] = 0.5, ["Pluto"] = 0.5, ["Node"] = 0.5, ["Chiron"] = 0.5,
        }, orbs);
        // The Moon's span ends one day after From although 30 days were asked for.
        Assert.Equal("2027-01-05T00:00:00Z", json.GetProperty("moon_to").GetString());
        var entries = json.GetProperty("transits").EnumerateArray().ToList();
        Assert.All(entries, e => Assert.Equal(orbs[e.GetProperty("transiting_planet").GetString()!], e.GetProperty("orb").GetDouble()));
        var moon = entries.Where(e => e.GetProperty("transiting_planet").GetString() == "Moon").ToList();
        Assert.NotEmpty(moon);
        // A Moon transit must begin before that day ends, but it may leave orb later.
        Assert.All(moon, e => Assert.True(TransitForm.Read(e.GetProperty("enters")) < From.AddDays(1)));
        // A transit that was over before the range began must not be listed. A null exit is
        // allowed.
        Assert.All(entries, e => Assert.True(e.GetProperty("leaves").ValueKind == JsonValueKind.Null || TransitForm.Read(e.GetProperty("leaves")) > From));
    }

    /// <summary>
    /// The rows sit outside the bounds in several ways: 401 is one day too long, 7.5 is no whole
    /// number, and an orb of 0 is refused. The date 2200-12-20 is well formed, so there the message
    /// must name the range.
    /// </summary>
    [Theory]
    [InlineData("days", "0", "days")]
    [InlineData("days", "401", "days")]
    [InlineData("days", "7.5", "days")]
    [InlineData("orb_slow", "0", "orb_slow")]
    [InlineData("orb_fast", "5.5", "orb_fast")]
    [InlineData("orb_moon", "wide", "orb_moon")]
    [InlineData("from", "2027-13-01", "from")]
    [InlineData("from", "tomorrow", "from")]
    [InlineData("from", "2200-12-20", "range")]
    [InlineData("time_known", "maybe", "time_known")]
    public async Task Ranges_and_orbs_out_of_bounds_are_refused_with_the_error_answer(string member, string value, string named)
    {
        var body = London.Members();
        body["from"] = "2027-01-04";
        // Thirty days from 20 December 2200 run to 19 January 2201, past the last year accepted.
        // The other rows ask for one day, so the range itself is not what gets them refused.
        body["days"] = member == "from" && value.StartsWith("2200") ? "30" : "1";
        // Set last, so that the value under test replaces the valid default for the same member.
        body[member] = value;

        var (status, json) = await client.PostJson(TransitForm.Path, JsonSerializer.Serialize(body));

        Assert.Equal(400, status);
        Assert.False(json.GetProperty("status").GetBoolean());
        Assert.Contains(named, json.GetProperty("msg").GetString());
    }

    [Fact]
    public async Task A_missing_range_start_is_refused_and_a_date_alone_starts_at_midnight_UTC()
    {
        var (status, json) = await client.PostJson(TransitForm.Path, London.Body());
        Assert.Equal(400, status);
        Assert.Equal("from is required.", json.GetProperty("msg").GetString());

        // No days are sent here, and the answer ends one day after its start, so a single day is
        // the default.
        var day = await TransitForm.Transits(client, London.Body(("from", "2027-01-04")));
        Assert.Equal("2027-01-04T00:00:00Z", day.GetProperty("from").GetString());
        Assert.Equal("2027-01-05T00:00:00Z", day.GetProperty("to").GetString());
        // Midnight at +01:00 is 23:00 UTC on the day before, and the answer states the start in
        // UTC.
        var offset = await TransitForm.Transits(client, London.Body(("from", "2027-01-04T00:00:00+01:00")));
        Assert.Equal("2027-01-03T23:00:00Z", offset.GetProperty("from").GetString());
    }

    /// <summary>
    /// Chooses a transit that the range tests can cut in known places: one exact moment, a stated
    /// entry, and a planet slow enough that three days end inside its orb. The entry must be a
    /// string before it is read, since Read cannot parse null.
    /// </summary>
    private static bool IsPlainSlowTransit(JsonElement e) =>
        e.GetProperty("transiting_planet").GetString() is "Jupiter" or "Saturn" or "Uranus" or "Neptune" or "Pluto" or "Chiron"
        && e.GetProperty("exact").GetArrayLength() == 1 && e.GetProperty("enters").ValueKind == JsonValueKind.String
        && TransitForm.Read(e.GetProperty("enters")) > From.AddDays(5);

    /// <summary>
    /// Entries are matched across two answers by planet, aspect, point, number of exact moments and
    /// the time of the first, as the same pair can meet more than once. The counts are compared
    /// before exact[0] is read, so an entry without an exact moment is passed over when the other
    /// has one.
    /// </summary>
    private static bool SameTransit(JsonElement a, JsonElement b) =>
        Is(a, b.GetProperty("transiting_planet").GetString()!, b.GetProperty("type").GetString()!, b.GetProperty("natal_point").GetString()!)
        && a.GetProperty("exact").GetArrayLength() == b.GetProperty("exact").GetArrayLength()
        && (TransitForm.Read(a.GetProperty("exact")[0].GetProperty("at")) - TransitForm.Read(b.GetProperty("exact")[0].GetProperty("at"))).Duration() < TimeSpan.FromMinutes(1);

    /// <summary>
    /// The three names are all strings, so arguments given in the wrong order compile and simply
    /// match nothing.
    /// </summary>
    private static bool Is(JsonElement e, string body, string aspect, string point) =>
        e.GetProperty("transiting_planet").GetString() == body && e.GetProperty("type").GetString() == aspect
        && e.GetProperty("natal_point").GetString() == point;

    private static bool IsAngle(JsonElement e) => e.GetProperty("natal_point").GetString() is "Ascendant" or "Midheaven";

    // Paths sampled over different windows refine to the same moments within a fraction of a second.
    private static void AssertClose(DateTime expected, DateTime actual) =>
        Assert.True((expected - actual).Duration() <= TimeSpan.FromSeconds(2), $"expected {expected:O}, got {actual:O}");

    /// <summary>
    /// Adds half the span to the first moment, because two DateTime values cannot be added
    /// together.
    /// </summary>
    private static DateTime Middle(DateTime a, DateTime b) => a + (b - a) / 2;

    /// <summary>
    /// The signed arc from b to a, folded into -180 to 180: from 356° to 2° it is 6, not -354.
    /// </summary>
    private static double Offset(double a, double b) => ((a - b) % 360 + 540) % 360 - 180;
}
