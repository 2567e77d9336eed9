/*
 * Exercises the time zone endpoint: which zone a point falls in, how its offset splits into a
 * standard and a daylight part, and which parameters are refused. Fixed January and July
 * timestamps make daylight saving predictable in both hemispheres. The refusal tests keep one
 * parameter valid while the other is bad or absent, and share AssertInvalid for the reply they
 * expect.
 */
using System.Net;

namespace Orrery.Atlas.Tests;

public sealed class TimeZoneTests(AtlasFixture atlas) : IClassFixture<AtlasFixture>
{
    private const string January2025 = "1736942400";  // 2025-01-15 12:00 UTC
    private const string July2025 = "1752580800";     // 2025-07-15 12:00 UTC

    [Theory]                     // location of the gazetteer place, zone, standard offset in hours
    [InlineData("19.07283,72.88261", "Asia/Kolkata", 5.5)]
    [InlineData("40.71427,-74.00597", "America/New_York", -5)]
    [InlineData("27.70169,85.3206", "Asia/Kathmandu", 5.75)]
    [InlineData("-34.92866,138.59863", "Australia/Adelaide", 9.5)]
    [InlineData("47.56494,-52.70931", "America/St_Johns", -3.5)]
    public async Task Places_get_their_zone_and_standard_offset(string location, string zone, double hours)
    {
        // January is winter in the north and summer in Adelaide: read the raw offset in the local winter.
        var winter = hours == 9.5 ? July2025 : January2025;

        var reply = await atlas.Post(AtlasFixture.TimeZone, ("location", location), ("timestamp", winter));

        Assert.Equal(HttpStatusCode.OK, reply.Status);
        Assert.Equal("OK", reply.AnswerStatus);
        Assert.Equal(zone, reply.Json.GetProperty("timeZoneId").GetString());
        // The offsets are whole quarters of an hour, which a double holds exactly, so the cast
        // cuts nothing off: 5.75 * 3600 = 20700 and -3.5 * 3600 = -12600.
        Assert.Equal((int)(hours * 3600), reply.Json.GetProperty("rawOffset").GetInt32());
        Assert.Equal(0, reply.Json.GetProperty("dstOffset").GetInt32());
        Assert.False(string.IsNullOrEmpty(reply.Json.GetProperty("timeZoneName").GetString()));
    }

    [Theory]                     // a point near, not on, a place; summer timestamp; raw and daylight offsets in seconds
    [InlineData("40.75,-73.98", July2025, "America/New_York", -18000, 3600)]
    [InlineData("-34.9,138.6", January2025, "Australia/Adelaide", 34200, 3600)]
    [InlineData("19.1, 72.9", July2025, "Asia/Kolkata", 19800, 0)]
    public async Task Daylight_saving_comes_as_its_own_offset(string location, string timestamp, string zone, int raw, int dst)
    {
        // The raw offset stays at standard time even in summer, and the two add up to local time:
        // New York in July is -18000 + 3600 = -14400, four hours behind UTC. The Kolkata row also
        // shows that a space after the comma is accepted.
        var reply = await atlas.Get(AtlasFixture.TimeZone, ("location", location), ("timestamp", timestamp));

        Assert.Equal(zone, reply.Json.GetProperty("timeZoneId").GetString());
        Assert.Equal(raw, reply.Json.GetProperty("rawOffset").GetInt32());
        Assert.Equal(dst, reply.Json.GetProperty("dstOffset").GetInt32());
    }

    [Theory]
    [InlineData("90,0")]
    [InlineData("-90,180")]
    [InlineData("0,-180")]
    [InlineData("-0.0,+0.0")]
    public async Task Any_point_on_the_globe_has_a_zone(string location)
    {
        // The rows sit on the inclusive edges of the range, ±90 and ±180, and show that explicit
        // signs on zero are accepted.
        var reply = await atlas.Post(AtlasFixture.TimeZone, ("location", location), ("timestamp", "0"));

        Assert.Equal("OK", reply.AnswerStatus);
        // The slash demands an area-style name, so a bare "UTC" would not pass.
        Assert.Contains('/', reply.Json.GetProperty("timeZoneId").GetString()!);
    }

    [Theory]
    [InlineData("")]
    [InlineData("27.7")]
    [InlineData("27.7,")]
    [InlineData(",85.3")]
    [InlineData("27.7;85.3")]
    [InlineData("27,7,85,3")]
    [InlineData("91,0")]
    [InlineData("0,180.5")]
    [InlineData("NaN,0")]
    [InlineData("Infinity,0")]
    [InlineData("1e1,2e1")]
    [InlineData("27.7 85.3")]
    [InlineData("abc,def")]
    [InlineData("0x1A,0")]
    [InlineData("1,000.5,2")]
    public async Task Malformed_locations_are_invalid_requests(string location)
    {
        // Some rows would be in range if read loosely: "1e1,2e1" is 10,20, yet exponents are
        // refused, as are hex, group separators and a decimal comma. NaN needs its own row because
        // it compares false with both ends of a range.
        var reply = await atlas.Post(AtlasFixture.TimeZone, ("location", location), ("timestamp", January2025));

        AssertInvalid(reply);
    }

    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("1.5")]
    [InlineData("1e9")]
    [InlineData("99999999999999999999")]
    [InlineData("900000000000000")]
    public async Task Malformed_timestamps_are_invalid_requests(string timestamp)
    {
        // The last two rows fail at different points: twenty nines overflow a 64-bit integer,
        // while 900000000000000 fits in one but lies far beyond the year 9999, where .NET dates
        // end.
        var reply = await atlas.Post(AtlasFixture.TimeZone, ("location", "27.7,85.3"), ("timestamp", timestamp));

        AssertInvalid(reply);
    }

    [Fact]
    public async Task Missing_parameters_are_invalid_requests()
    {
        AssertInvalid(await atlas.Post(AtlasFixture.TimeZone, ("timestamp", January2025)));
        AssertInvalid(await atlas.Post(AtlasFixture.TimeZone, ("location", "27.7,85.3")));
    }

    private static void AssertInvalid(Reply reply)
    {
        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
        Assert.Equal("INVALID_REQUEST", reply.AnswerStatus);
        // GetProperty throws when the field is absent, so a refusal without any message fails too.
        Assert.False(string.IsNullOrEmpty(reply.Json.GetProperty("error_message").GetString()));
    }
}
