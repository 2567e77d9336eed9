using Orrery.Engine.Services;

namespace Orrery.App.Service;

/// The pages' one rule for stale answers: a page keeps one of these per thing it asks for, starts
/// a new round with <see cref="Begin"/> each time the user asks again, and wraps the round's
/// handlers with <see cref="Guard{T}"/>. An answer that arrives after a later round began belongs
/// to a question the user has since replaced, so it is dropped (and logged) instead of
/// overwriting what the page shows for the current one.
internal sealed class LatestRequest
{
    private readonly string _what;
    private int _round;

    public LatestRequest(string what) => _what = what;

    /// The round now current; 0 before the first.
    public int Round => _round;

    /// Starts a new round: answers to every earlier round are dropped from now on.
    public int Begin() => ++_round;

    /// Forgets the current round too, as when the page leaves: nothing asked so far is shown.
    public void Cancel() => ++_round;

    /// True while <paramref name="round"/> is the current round.
    public bool IsCurrent(int round) => round == _round;

    /// The handler, run only while the round current now is still current when the answer comes.
    public Action<T> Guard<T>(Action<T> handler)
    {
        var round = _round;
        return answer =>
        {
            if (round == _round) handler(answer);
            else Log.Write($"{_what}: answer to a replaced request dropped");
        };
    }
}
