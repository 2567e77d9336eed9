/*
 * Compares the number of entries in the transit path cache before and after requests, which shows
 * whether preparation had already sampled all the paths they use. One test calls Prepare and then
 * Find on a finder over its own cache; another starts a host, waits for its first warm-up pass and
 * sends the requests through a client. The remaining tests check LocalDay, whose pair of UTC
 * moments bounds the local day; the first of the pair is the start given to the requests in the
 * counting tests.
 */
using Microsoft.Extensions.DependencyInjection;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Hosting;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Tests.Natal;
using Orrery.Almanac.Transits;

namespace Orrery.Almanac.Tests.Transits;

/// <summary>The background warm-up samples exactly the paths the page's requests from the device's midnight use,
/// and finds that midnight in any zone, clock changes included.</summary>
public class TransitWarmUpTests
{
    [Theory]
    [InlineData("UTC")]
    [InlineData("Asia/Tokyo")]
    [InlineData("America/New_York")]
    public void The_pages_requests_after_the_warm_up_sample_nothing_new(string zoneId)
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById(zoneId);
        // At 10:00 UTC all three zones are on the 4th, but the day begins at a different moment in
        // each: 00:00 UTC in the first, 15:00 UTC on the 3rd in Tokyo, 05:00 UTC on the 4th in New
        // York.
        var (today, _) = TransitWarmUp.LocalDay(new DateTimeOffset(2027, 1, 4, 10, 0, 0, TimeSpan.Zero), zone);
        var cache = new TransitPathCache();
        var finder = new TransitFinder(cache);
        finder.Prepare(today, 1);
        finder.Prepare(today, 365);
        // Read before any Find, so that a path sampled by a request shows as a larger count at the
        // end.
        int sampled = cache.Count;

        var birth = new BirthDetails(14, 7, 1990, 14, 45, 51.5, -0.12, 1);
        Assert.True(BirthChart.TryCompute(birth, out var chart));
        var year = finder.Find(new TransitRequest(birth, true, today, 365, TransitOrbs.Default), NatalPoint.Of(chart, true));
        var day = finder.Find(new TransitRequest(birth, true, today, 1, TransitOrbs.Default), NatalPoint.Of(chart, true));

        // Without these checks the equality below could pass on an empty cache or on searches that
        // found nothing.
        Assert.True(sampled > 0 && year.Count > day.Count && day.Count > 0);
        Assert.Equal(sampled, cache.Count);
    }

    [Fact]
    public async Task The_embedded_service_warms_the_days_paths_before_the_page_asks()
    {
        await using var host = await AlmanacHost.StartAsync(new AlmanacHostOptions { IsWarmUpWanted = true, Clock = new FixedClock(AlmanacClient.Now) });
        // The count is only meaningful once the first pass has ended; if it takes over three
        // minutes, WaitAsync throws and the test fails instead of hanging.
        await host.Services.GetRequiredService<TransitWarmUp>().FirstPass.WaitAsync(TimeSpan.FromMinutes(3));
        var cache = host.Services.GetRequiredService<TransitPathCache>();
        int sampled = cache.Count;

        await using var client = new AlmanacClient();
        await client.UseHost(host);
        // Uses the same moment as the host's fixed clock, so the requests start on the day the
        // host takes as today.
        var (today, _) = TransitWarmUp.LocalDay(AlmanacClient.Now, TimeZoneInfo.Local);
        var birth = new BirthForm(new DateTime(1990, 7, 14, 14, 45, 0), 51.5074, -0.1278, 1);
        await TransitForm.Transits(client, TransitForm.Body(birth, today, 1));
        await TransitForm.Transits(client, TransitForm.Body(birth, today, 365));

        Assert.True(sampled > 0);
        Assert.Equal(sampled, cache.Count);
    }

    /// <summary>
    /// Each row gives the zone, the present moment, and the expected starts of that day and the
    /// next in UTC. In the Tokyo row 20:00 UTC is 05:00 on the 5th, a day that began at 15:00 UTC
    /// on the 4th.
    /// </summary>
    public static TheoryData<string, DateTimeOffset, DateTime, DateTime> Days => new()
    {
        { "UTC", new(2027, 1, 4, 23, 59, 0, TimeSpan.Zero), Utc(2027, 1, 4, 0), Utc(2027, 1, 5, 0) },
        // Already the 5th in Tokyo, still the 3rd in New York.
        { "Asia/Tokyo", new(2027, 1, 4, 20, 0, 0, TimeSpan.Zero), Utc(2027, 1, 4, 15), Utc(2027, 1, 5, 15) },
        { "America/New_York", new(2027, 1, 4, 3, 0, 0, TimeSpan.Zero), Utc(2027, 1, 3, 5), Utc(2027, 1, 4, 5) },
        // Summer time begins at 02:00: the day is 23 hours long.
        { "America/New_York", new(2027, 3, 14, 12, 0, 0, TimeSpan.Zero), Utc(2027, 3, 14, 5), Utc(2027, 3, 15, 4) },
        // Chile's summer time begins at midnight, so the 6th of September 2026 begins at 01:00.
        { "America/Santiago", new(2026, 9, 6, 12, 0, 0, TimeSpan.Zero), Utc(2026, 9, 6, 4), Utc(2026, 9, 7, 3) },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_local_day_begins_at_its_first_local_moment(string zoneId, DateTimeOffset now, DateTime today, DateTime tomorrow)
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById(zoneId);
        // DateTime equality compares ticks and ignores Kind, so this fixes the moments but not how
        // they are marked.
        Assert.Equal((today, tomorrow), TransitWarmUp.LocalDay(now, zone));
    }

    [Fact]
    public void An_hour_repeated_at_midnight_begins_the_day_at_its_first_pass()
    {
        // Clocks go back from 01:00 to 00:00 on the 1st of November, so midnight comes twice: at 23:00 and 00:00 UTC.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(2000, 1, 1), new DateTime(2099, 12, 31),
            TimeSpan.FromHours(1), TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 0, 0, 0), 4, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 1, 0, 0), 11, 1));
        // A custom zone makes the case independent of the machine's time zone data: offset zero,
        // plus one hour from 1 April to 1 November.
        var zone = TimeZoneInfo.CreateCustomTimeZone("Repeats midnight", TimeSpan.Zero, "Repeats midnight", "Standard", "Summer", [rule]);
        var day = TransitWarmUp.LocalDay(new DateTimeOffset(2027, 11, 1, 12, 0, 0, TimeSpan.Zero), zone);
        // The first midnight still has the one-hour offset, hence 23:00 UTC, and the next has
        // none, so this day lasts 25 hours.
        Assert.Equal((Utc(2027, 10, 31, 23), Utc(2027, 11, 2, 0)), day);
    }

    private static DateTime Utc(int year, int month, int day, int hour) => new(year, month, day, hour, 0, 0, DateTimeKind.Utc);
}
