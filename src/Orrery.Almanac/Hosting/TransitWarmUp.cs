using Orrery.Almanac.Transits;

namespace Orrery.Almanac.Hosting;

/// <summary>Samples, in the background, the bodies' paths for the transit ranges the personal horoscope page asks
/// from the device's midnight (today's list and the year's timeline): once as the service starts and again at each
/// midnight, when those ranges move on. Sampling a range's paths afresh costs several times as much as searching
/// them for one chart, so nobody's first request of the day pays for it. The answers are the same either way.</summary>
internal sealed class TransitWarmUp(TransitFinder finder, TimeProvider clock)
{
    private static readonly int[] RangeDays = [1, 365];
    private readonly TaskCompletionSource _firstPass = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes once the current day's paths are sampled the first time, or the warm-up has ended
    /// without.</summary>
    public Task FirstPass => _firstPass.Task;

    /// <summary>Runs until <paramref name="stopping"/> is cancelled.</summary>
    public Task Begin(CancellationToken stopping) => Task.Run(() => RunAsync(stopping), CancellationToken.None);

    /// <summary>The UTC moments at which the local day holding <paramref name="now"/> begins and the next one
    /// begins; where a clock change skips midnight, the day begins at the first local moment there is.</summary>
    public static (DateTime TodayUtc, DateTime TomorrowUtc) LocalDay(DateTimeOffset now, TimeZoneInfo zone)
    {
        var today = TimeZoneInfo.ConvertTime(now, zone).Date;
        return (StartUtc(today, zone), StartUtc(today.AddDays(1), zone));
    }

    private async Task RunAsync(CancellationToken stopping)
    {
        try
        {
            while (!stopping.IsCancellationRequested)
            {
                var (today, tomorrow) = LocalDay(clock.GetUtcNow(), clock.LocalTimeZone);
                foreach (int days in RangeDays)
                    finder.Prepare(today, days);
                _firstPass.TrySetResult();
                var wait = tomorrow - clock.GetUtcNow().UtcDateTime;
                await Task.Delay(wait > TimeSpan.Zero ? wait : TimeSpan.Zero, clock, stopping);
            }
        }
        catch (OperationCanceledException)
        {
            // The service is stopping.
        }
        catch (ArgumentException)
        {
            // A clock outside the ephemeris's years: requests for those days are refused anyway.
        }
        finally
        {
            _firstPass.TrySetResult();
        }
    }

    private static DateTime StartUtc(DateTime localDate, TimeZoneInfo zone)
    {
        var start = DateTime.SpecifyKind(localDate, DateTimeKind.Unspecified);
        // A skipped hour lasts at most a few hours; its first valid minute is where the day begins.
        while (zone.IsInvalidTime(start))
            start = start.AddMinutes(1);
        // An hour repeated at midnight: the day begins at the earlier of the two.
        if (zone.IsAmbiguousTime(start))
            return DateTime.SpecifyKind(start - zone.GetAmbiguousTimeOffsets(start).Max(), DateTimeKind.Utc);
        return TimeZoneInfo.ConvertTimeToUtc(start, zone);
    }
}
