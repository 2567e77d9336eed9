/*
 * Pins down how Zones answers for zone ids, for the device zone and for the current time. The At
 * helper builds a Zones from a clock stopped at noon UTC and a chosen system zone, so results
 * depend on neither the date nor the zone of the machine. The last test uses the engine's manual
 * clock instead, to show that time read through Zones moves with it.
 */
using NodaTime;
using NodaTime.TimeZones;
using Orrery.Engine.Services.Time;

namespace Orrery.Engine.Tests.Services.Time;

public class ZonesTests
{
    private sealed class FixedClock(Instant now) : IClock
    {
        public Instant GetCurrentInstant() => now;
    }

    private static Zones At(int year, int month, int day, string localId = "UTC") =>
        new(new FixedClock(Instant.FromUtc(year, month, day, 12, 0)), () => TimeZoneInfo.FindSystemTimeZoneById(localId));

    [Theory]                                // zone, month of the reading, standard offset in minutes
    [InlineData("Asia/Kolkata", 1, 330)]
    [InlineData("Asia/Kathmandu", 7, 345)]
    [InlineData("America/St_Johns", 7, -210)]
    [InlineData("America/New_York", 7, -300)]
    [InlineData("America/New_York", 1, -300)]
    [InlineData("Europe/London", 7, 0)]
    [InlineData("Australia/Adelaide", 1, 570)]
    [InlineData("UTC", 7, 0)]
    public void A_zone_by_id_gives_its_standard_offset_without_daylight_saving(string id, int month, int minutes)
    {
        var zones = At(2026, month, 15);
        // Adelaide in January would read 630 minutes with daylight saving and New York in July
        // -240; the expected 570 and -300 leave that hour out.
        Assert.Equal(TimeSpan.FromMinutes(minutes), zones.StandardOffset(zones.ById(id)));
    }

    [Fact]
    public void An_unknown_zone_id_fails_to_its_caller()
    {
        Assert.Throws<DateTimeZoneNotFoundException>(() => At(2026, 1, 1).ById("Mars/Olympus_Mons"));
    }

    [Theory]
    [InlineData("Asia/Kolkata", 330)]
    [InlineData("America/Los_Angeles", -480)]
    public void The_device_zone_comes_from_the_system_zone(string localId, int minutes)
    {
        var zones = At(2026, 7, 1, localId);
        Assert.Equal(localId, zones.Device.Id);
        Assert.Equal(TimeSpan.FromMinutes(minutes), zones.DeviceStandardOffset);
    }

    [Fact]
    public void Zones_on_the_loop_clock_read_the_time_the_clock_gives()
    {
        var clock = new Orrery.Engine.Loop.ManualClock(new DateTime(2026, 7, 1, 12, 0, 0, DateTimeKind.Utc));
        var zones = Zones.On(clock);
        Assert.Equal(new DateTime(2026, 7, 1, 12, 0, 0, DateTimeKind.Utc), zones.UtcNow);
        // Chicago is at -5 hours on this July date, so -6 shows the standard offset again.
        Assert.Equal(TimeSpan.FromHours(-6), zones.StandardOffset(zones.ById("America/Chicago")));
        clock.Advance(TimeSpan.FromDays(200));
        // 1 July plus 200 days is 17 January. DateTime equality compares ticks and ignores Kind,
        // so none is given here.
        Assert.Equal(new DateTime(2027, 1, 17, 12, 0, 0), zones.UtcNow);
    }
}
