namespace Orrery.Almanac.Horoscope;

/// <summary>Picks one fragment after another for a day by counting the day number in mixed radix over
/// the pools: the first pick changes every day, and the whole combination comes back only after the
/// product of the pool sizes. That is what keeps a sentence from returning within the month.</summary>
internal struct Dial(int turn)
{
    private int _rest = turn;

    public static Dial Of(DateOnly date, int salt) => new(date.DayNumber + salt);

    public T Next<T>(IReadOnlyList<T> pool, int shift = 0)
    {
        var item = pool[(_rest + shift) % pool.Count];
        _rest /= pool.Count;
        return item;
    }
}
