/*
 * Puts the cache under parallel callers to check its size limit and that one key yields one value.
 */
using Orrery.Almanac.Natal;

namespace Orrery.Almanac.Tests.Natal;

public class BoundedCacheTests
{
    [Fact]
    public void Many_writers_never_leave_more_than_the_capacity_and_the_newest_stays()
    {
        var cache = new BoundedCache<int, int>(8);

        Parallel.For(0, 5000, i => cache.GetOrAdd(i, key => key * 2));
        // Added after the parallel loop has finished, so this key is certainly the newest.
        cache.GetOrAdd(-1, _ => 7);

        Assert.InRange(cache.Count, 1, 8);
        Assert.True(cache.TryGet(-1, out var newest));
        Assert.Equal(7, newest);
    }

    [Fact]
    public void Callers_racing_for_one_key_all_get_the_stored_value()
    {
        var cache = new BoundedCache<string, object>(4);

        var values = new object[64];
        // The factory makes a new object per call, so a caller handed its own unstored object
        // fails the Same check.
        Parallel.For(0, values.Length, i => values[i] = cache.GetOrAdd("chart", _ => new object()));

        Assert.True(cache.TryGet("chart", out var stored));
        Assert.All(values, value => Assert.Same(stored, value));
    }
}
