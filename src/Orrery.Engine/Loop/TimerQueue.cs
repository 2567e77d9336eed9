namespace Orrery.Engine.Loop;

/// <summary>Fires delayed and repeating calls once their game time has come; each fires at most once per frame.</summary>
public sealed class TimerQueue
{
    private readonly List<DelayedCall> _timers = new();
    private readonly FrameLoop _loop;

    internal TimerQueue(FrameLoop loop) => _loop = loop;

    /// <summary>Number of pending calls.</summary>
    public int Count => _timers.Count;

    internal void Add(DelayedCall timer)
    {
        timer.DueTicks = _loop.Time.TotalTicks + timer.DelayTicks;
        _timers.Add(timer);
    }

    internal void FireDue(FrameTime time)
    {
        var count = _timers.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _timers[i];
            if (t.IsCancelled || t.DueTicks > time.TotalTicks) continue;
            if (t.IsRepeating) t.DueTicks += t.IntervalTicks;
            else
            {
                t.Cancel();
                t.Owner.Forget(t);
            }
            t.Fire();
        }
        _timers.RemoveAll(static t => t.IsCancelled);
    }
}
