using System.Collections.Concurrent;

namespace Orrery.Almanac.Natal;

/// <summary>A thread-safe cache that holds at most <see cref="Capacity"/> entries, dropping the oldest
/// first, so no stream of distinct requests can grow it without end.</summary>
internal sealed class BoundedCache<TKey, TValue>(int capacity) where TKey : notnull
{
    private readonly ConcurrentDictionary<TKey, TValue> _entries = new();
    private readonly ConcurrentQueue<TKey> _order = new();
    // ConcurrentDictionary.Count takes every lock, so the size is counted here instead.
    private int _count;

    public int Capacity { get; } = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity));

    public int Count => Volatile.Read(ref _count);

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
        if (!_entries.TryAdd(key, value))
            return false;
        _order.Enqueue(key);
        Interlocked.Increment(ref _count);
        while (Volatile.Read(ref _count) > Capacity && _order.TryDequeue(out var oldest))
            if (_entries.TryRemove(oldest, out _))
                Interlocked.Decrement(ref _count);
        return true;
    }
}
