using System.Collections.Concurrent;

namespace Orrery.Almanac.Sky;

/// <summary>Keeps recent days and months of a sky: clients ask about today, tomorrow and this month
/// over and over. Bounded, so a client walking through the calendar cannot grow it without end.</summary>
internal sealed class CachedSky(ISkyReader inner) : ISkyReader
{
    private const int MaxEntries = 256;

    private readonly ConcurrentDictionary<DateOnly, SkyDay> _days = new();
    private readonly ConcurrentDictionary<(int, int), SkyMonth> _months = new();

    public SkyDay Day(DateOnly date)
    {
        if (_days.Count > MaxEntries)
            _days.Clear();
        return _days.GetOrAdd(date, inner.Day);
    }

    public SkyMonth Month(int year, int month)
    {
        if (_months.Count > MaxEntries)
            _months.Clear();
        return _months.GetOrAdd((year, month), key => inner.Month(key.Item1, key.Item2));
    }
}
