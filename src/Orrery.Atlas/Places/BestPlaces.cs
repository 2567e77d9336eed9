namespace Orrery.Atlas.Places;

/// <summary>Keeps the few best-scored places of a search, each place once, best (lowest score) first.</summary>
/// <remarks>A score carries its place's index in its low bits (see <see cref="MatchScore"/>), so
/// scores of different places never tie and the order is deterministic.</remarks>
internal sealed class BestPlaces(int capacity)
{
    private readonly long[] _scores = new long[capacity];
    private int _count;

    public bool IsFull => _count == _scores.Length;

    /// <summary>The score a newcomer must beat once the list is full.</summary>
    public long Worst => _scores[_count - 1];

    public void Offer(long score)
    {
        var place = MatchScore.PlaceOf(score);
        for (var i = 0; i < _count; i++)
        {
            if (MatchScore.PlaceOf(_scores[i]) != place)
                continue;
            if (score >= _scores[i])
                return;
            Array.Copy(_scores, i + 1, _scores, i, _count - i - 1);
            _count--;
            break;
        }
        if (_count == _scores.Length && score >= _scores[_count - 1])
            return;
        var at = _count == _scores.Length ? _count - 1 : _count++;
        while (at > 0 && _scores[at - 1] > score)
        {
            _scores[at] = _scores[at - 1];
            at--;
        }
        _scores[at] = score;
    }

    /// <summary>Indices of the kept places, best first.</summary>
    public int[] Places()
    {
        var places = new int[_count];
        for (var i = 0; i < _count; i++)
            places[i] = MatchScore.PlaceOf(_scores[i]);
        return places;
    }
}
