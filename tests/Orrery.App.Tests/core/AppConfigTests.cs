/*
 * Checks two ways the app derives connection data: the hours a device's time zone stands from UTC,
 * and the headers sent to the astrology service. The offset tests hand ZoneOffsets a zone lookup
 * as a delegate plus a fixed moment, so the machine's own zone plays no part. The header tests
 * build a configuration from AppConfig.None and read back what AstrologyHeaders makes of the
 * account id and key.
 */
using NodaTime;
using Orrery.App.Core;

namespace Orrery.App.Tests.Core;

public sealed class AppConfigTests
{
    [Theory]          // zone, month of the moment asked, expected hours
    [InlineData("America/New_York", 1, -5f)]
    [InlineData("America/New_York", 7, -5f)]
    [InlineData("Asia/Kolkata", 7, 5.5f)]
    [InlineData("Asia/Kathmandu", 3, 5.75f)]
    [InlineData("America/St_Johns", 7, -3.5f)]
    [InlineData("Australia/Sydney", 1, 10f)]
    [InlineData("UTC", 1, 0f)]
    public void The_device_offset_is_the_standard_offset_all_year(string zone, int month, float hours)
    {
        // Sydney in January and New York in July are on daylight time, +11 and -4 on the wall, yet
        // the rows expect 10 and -5: the season must not show.
        var at = NodaTime.Instant.FromUtc(2027, month, 15, 12, 0);
        Assert.Equal(hours, ZoneOffsets.DeviceStandardHours(() => DateTimeZoneProviders.Tzdb[zone], at));
    }

    [Fact]
    public void The_device_offset_falls_back_to_minus_five_when_the_zone_cannot_be_read()
    {
        // The lookup runs inside the method, which is how a throwing delegate can end in -5
        // instead of an exception.
        Assert.Equal(-5f, ZoneOffsets.DeviceStandardHours(() => throw new InvalidOperationException("no zone")));
    }

    [Fact]
    public void The_astrology_headers_are_basic_authorization_then_content_type()
    {
        var config = AppConfig.None.WithAstrologyService("http://x", "612345", "0123456789abcdef0123456789abcdef");
        var headers = config.AstrologyHeaders();
        Assert.Equal(["Authorization", "Content-Type"], headers.Keys);
        Assert.Equal("Basic NjEyMzQ1OjAxMjM0NTY3ODlhYmNkZWYwMTIzNDU2Nzg5YWJjZGVm", headers["Authorization"]);
        Assert.Equal("application/json", headers["Content-Type"]);
        // Two calls must give two objects, so a caller that changes its headers leaves the next
        // caller's alone.
        Assert.NotSame(headers, config.AstrologyHeaders());
    }

    [Fact]
    public void The_astrology_headers_encode_the_credentials_as_latin1()
    {
        var config = AppConfig.None.WithAstrologyService("http://x", "é", "ñ");
        // In Latin-1 the text "é:ñ" is three bytes, E9 3A F1; UTF-8 would make it five and change
        // the Base64 text.
        Assert.Equal("Basic " + Convert.ToBase64String([0xE9, 0x3A, 0xF1]), config.AstrologyHeaders()["Authorization"]);
    }
}
