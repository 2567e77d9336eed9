using System.Collections.Concurrent;

namespace Orrery.Almanac.Caching;

/// <summary>A thread-safe cache that holds at most <see cref="Capacity"/> entries and, when given a weight
/// (bytes, say), at most <see cref="MaxWeight"/> in all, dropping the oldest first, so no stream of distinct
/// requests can grow it without end. The newest entry always stays.</summary>
internal sealed class BoundedCache<TKey, TValue> where TKey : notnull
{
    private readonly ConcurrentDictionary<TKey, TValue> _entries = new();
    // The keys held, oldest first, in a ring as long as the most the cache can hold at once, so adding never allocates
    // beyond the dictionary's own entry. Written under the lock only.
    private readonly TKey[] _order;
    private int _oldest;
    private readonly Lock _writing = new();
    private readonly Func<TValue, long> _weigh;
    // ConcurrentDictionary.Count takes every lock, so the size is counted here instead.
    private int _count;
    private long _weight;

    public BoundedCache(int capacity, Func<TValue, long>? weigh = null, long maxWeight = long.MaxValue)
    {
        Capacity = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity));
        MaxWeight = maxWeight > 0 ? maxWeight : throw new ArgumentOutOfRangeException(nameof(maxWeight));
        _weigh = weigh ?? (_ => 0);
        _order = new TKey[capacity + 1];
    }

    public int Capacity { get; }

    public long MaxWeight { get; }

    public int Count => Volatile.Read(ref _count);

    public long Weight => Interlocked.Read(ref _weight);

    public bool TryGet(TKey key, out TValue value) => _entries.TryGetValue(key, out value!);

    public TValue GetOrAdd(TKey key, Func<TKey, TValue> make)
    {
        if (_entries.TryGetValue(key, out var found))
            return found;
        var value = make(key);
        if (Add(key, value))
            return value;
        // Another caller stored one first; hand out that one so all callers share it.
        return _entries.TryGetValue(key, out found) ? found : value;
    }

    /// <summary>Stores a value unless the key is held already; false when it was.</summary>
    public bool Add(TKey key, TValue value)
    {
        // Writers take turns: two writers each dropping "the oldest" at once could drop each other's newest entry
        // and leave the cache emptier than its bounds ask. Readers never wait.
        lock (_writing)
        {
            if (!_entries.TryAdd(key, value))
                return false;
            var count = Interlocked.Increment(ref _count);
            _order[(_oldest + count - 1) % _order.Length] = key;
            Interlocked.Add(ref _weight, _weigh(value));
            // The newest entry always stays.
            while (IsOver() && Volatile.Read(ref _count) > 1)
                DropOldest();
            return true;
        }
    }

    private void DropOldest()
    {
        var oldest = _order[_oldest];
        _order[_oldest] = default!;
        _oldest = (_oldest + 1) % _order.Length;
        Interlocked.Decrement(ref _count);
        if (_entries.TryRemove(oldest, out var dropped))
            Interlocked.Add(ref _weight, -_weigh(dropped));
    }

    private bool IsOver() => Volatile.Read(ref _count) > Capacity || Interlocked.Read(ref _weight) > MaxWeight;
}
