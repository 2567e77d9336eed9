namespace Orrery.Engine.Services.Web;

/// <summary>Counts requests between their start and the posting of their completion, and requests that a
/// scripted handler is holding unanswered, so a test can wait until every answer it gave has reached the
/// frame loop's queue. Thread-safe.</summary>
public sealed class HttpActivity
{
    private readonly object _gate = new();
    private int _inFlight;
    private int _held;

    internal void Started() => Change(ref _inFlight, +1);

    internal void Finished() => Change(ref _inFlight, -1);

    internal void Held() => Change(ref _held, +1);

    internal void Released() => Change(ref _held, -1);

    /// <summary>Blocks until every request in flight is either held unanswered or has posted its
    /// completion; false when <paramref name="timeout"/> passes first.</summary>
    public bool WaitSettled(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_inFlight > _held)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left)) return _inFlight <= _held;
            }
            return true;
        }
    }

    private void Change(ref int counter, int by)
    {
        lock (_gate)
        {
            counter += by;
            Monitor.PulseAll(_gate);
        }
    }
}
