using Orrery.Almanac.Caching;
using Orrery.Almanac.Natal;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Time;

namespace Orrery.Almanac.Reports;

/// <summary>The slow planets' paths through the two years from a given day, sampled once per day and shared
/// by every forecast asked that day.</summary>
internal sealed class TransitPaths
{
    public static readonly Body[] Planets = [Body.Jupiter, Body.Saturn, Body.Uranus, Body.Neptune, Body.Pluto];

    public const int Years = 2;

    // Lazy, so the first requests of a day wait for one sampling instead of each making its own.
    private readonly BoundedCache<DateOnly, Lazy<IReadOnlyList<TransitPath>>> _byDay = new(2);

    public IReadOnlyList<TransitPath> From(DateOnly day) =>
        _byDay.GetOrAdd(day, key => new Lazy<IReadOnlyList<TransitPath>>(() => Build(key))).Value;

    private static IReadOnlyList<TransitPath> Build(DateOnly day)
    {
        var from = Instant.FromUtc(day.ToDateTime(TimeOnly.MinValue, DateTimeKind.Utc));
        var toJd = Math.Min(Instant.FromUtc(day.AddYears(Years).ToDateTime(TimeOnly.MinValue, DateTimeKind.Utc)).JulianDayUt,
            Instant.MaxJulianDayUt - 1);
        var to = Instant.FromJulianDayUt(toJd);
        return Planets.AsParallel().AsOrdered().Select(planet => TransitPath.Build(planet, from, to)).ToList();
    }
}
