using BenchmarkDotNet.Attributes;
using Orrery.Ephemeris.Calendar;
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Time;

/// <summary>One year of new and full moons, and one Chinese New Year.</summary>
[MemoryDiagnoser]
public class EventBench
{
    private int _year;

    [Benchmark]
    public int NewAndFullMoonsOfAYear()
    {
        int year = 1950 + _year++ % 100;
        var from = Instant.FromUtc(new DateTime(year, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var to = Instant.FromUtc(new DateTime(year + 1, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        return EventSearch.NewMoons(from, to).Count + EventSearch.FullMoons(from, to).Count;
    }

    [Benchmark]
    public DateOnly ChineseNewYear() => ChineseCalendar.NewYear(1950 + _year++ % 100);
}
