/*
 * Times event searches over whole calendar years and one calendar lookup. The benchmarks advance
 * the shared _year counter, directly or through NextYear, so successive calls walk from 1950 to
 * 2049 and start over. They return their results, which keeps the work from being optimized away.
 */
using BenchmarkDotNet.Attributes;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Calendar;
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Time;

/// <summary>A year of lunations, of Mercury's stations and of the Moon's ingresses; one Chinese New Year.</summary>
[MemoryDiagnoser]
public class EventBench
{
    private int _year;

    [Benchmark]
    public int NewAndFullMoonsOfAYear()
    {
        var (from, to) = NextYear();
        return EventSearch.NewMoons(from, to).Count + EventSearch.FullMoons(from, to).Count;
    }

    [Benchmark]
    public int MercuryStationsOfAYear()
    {
        var (from, to) = NextYear();
        return EventSearch.Stations(Body.Mercury, from, to).Count;
    }

    [Benchmark]
    public int MoonIngressesOfAYear()
    {
        var (from, to) = NextYear();
        return EventSearch.SignIngresses(Body.Moon, from, to).Count;
    }

    [Benchmark]
    public DateOnly ChineseNewYear() => ChineseCalendar.NewYear(1950 + _year++ % 100);

    /// <summary>
    /// Runs from 1 January to the next 1 January, UTC: the first call gives 1950 to 1951, the
    /// hundredth 2049 to 2050, and the one after that 1950 again.
    /// </summary>
    private (Instant From, Instant To) NextYear()
    {
        int year = 1950 + _year++ % 100;
        return (Instant.FromUtc(new DateTime(year, 1, 1, 0, 0, 0, DateTimeKind.Utc)),
            Instant.FromUtc(new DateTime(year + 1, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
    }
}
