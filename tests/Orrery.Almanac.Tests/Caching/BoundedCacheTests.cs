/*
 * Checks a cache that drops its oldest entries once it exceeds an entry count or, where a size
 * function is given, a total weight. Two tests race threads against it; the third adds entries in
 * order.
 */
using Orrery.Almanac.Caching;

namespace Orrery.Almanac.Tests.Caching;

public class BoundedCacheTests
{
    [Fact]
    public void Many_writers_never_leave_more_than_the_capacity_and_the_newest_stays()
    {
        var cache = new BoundedCache<int, int>(8);

        // Which eight keys survive depends on thread scheduling, so survivors are counted, not
        // named.
        Parallel.For(0, 5000, i => cache.GetOrAdd(i, key => key * 2));
        // Writers racing to drop the oldest never drop more than they must.
        Assert.Equal(8, cache.Count);
        Assert.Equal(8, Enumerable.Range(0, 5000).Count(key => cache.TryGet(key, out _)));
        cache.GetOrAdd(-1, _ => 7);

        Assert.Equal(8, cache.Count);
        Assert.True(cache.TryGet(-1, out var newest));
        Assert.Equal(7, newest);
    }

    [Fact]
    public void Callers_racing_for_one_key_all_get_the_stored_value()
    {
        var cache = new BoundedCache<string, object>(4);

        var values = new object[64];
        // Each factory call makes a distinct object, so a caller handed an unstored one fails
        // Assert.Same.
        Parallel.For(0, values.Length, i => values[i] = cache.GetOrAdd("chart", _ => new object()));

        Assert.True(cache.TryGet("chart", out var stored));
        Assert.All(values, value => Assert.Same(stored, value));
    }

    [Theory]                      // sizes added in order, byte budget, keys expected to stay
    [InlineData(new[] { 40, 40, 40 }, 100, new[] { 1, 2 })]
    [InlineData(new[] { 10, 10, 90 }, 100, new[] { 1, 2 })]
    [InlineData(new[] { 10, 150 }, 100, new[] { 1 })]       // the newest stays even when over the budget alone
    public void A_byte_budget_drops_the_oldest_entries(int[] sizes, long budget, int[] kept)
    {
        // At most three entries meet a limit of ten, so only the budget can drop any: 40 + 40 + 40
        // = 120 exceeds 100, and losing key 0 leaves 80.
        var cache = new BoundedCache<int, byte[]>(10, bytes => bytes.Length, budget);

        for (var i = 0; i < sizes.Length; i++)
            cache.Add(i, new byte[sizes[i]]);

        Assert.Equal(kept, Enumerable.Range(0, sizes.Length).Where(i => cache.TryGet(i, out _)));
        Assert.Equal(kept.Sum(i => sizes[i]), cache.Weight);
    }
}
