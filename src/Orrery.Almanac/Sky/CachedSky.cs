using Orrery.Almanac.Caching;

namespace Orrery.Almanac.Sky;

/// <summary>Keeps recent days and months of a sky: clients ask about today, tomorrow and this month
/// over and over. Bounded, so a client walking through the calendar cannot grow it without end.</summary>
internal sealed class CachedSky(ISkyReader inner) : ISkyReader
{
    private const int MaxEntries = 256;

    private readonly BoundedCache<DateOnly, SkyDay> _days = new(MaxEntries);
    private readonly BoundedCache<(int Year, int Month), SkyMonth> _months = new(MaxEntries);

    public SkyDay Day(DateOnly date) => _days.GetOrAdd(date, inner.Day);

    public SkyMonth Month(int year, int month) => _months.GetOrAdd((year, month), key => inner.Month(key.Year, key.Month));
}
