using Orrery.Almanac.Caching;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Time;

namespace Orrery.Almanac.Transits;

/// <summary>Bodies' sampled paths by window. The page asks everyone's transits over the same ranges (today, the
/// coming year), so a path is sampled once and only the passes over each chart's points are sought per chart.</summary>
internal sealed class TransitPathCache
{
    // Lazy, so requests arriving together wait for one sampling instead of each making its own.
    private readonly BoundedCache<(Body, double, double), Lazy<TransitPath>> _paths = new(96);

    /// <summary>How many paths are held.</summary>
    public int Count => _paths.Count;

    public TransitPath Get(Body body, double fromJd, double toJd) =>
        _paths.GetOrAdd((body, fromJd, toJd), key => new Lazy<TransitPath>(() =>
            TransitPath.Build(key.Item1, Instant.FromJulianDayUt(key.Item2), Instant.FromJulianDayUt(key.Item3)))).Value;
}
