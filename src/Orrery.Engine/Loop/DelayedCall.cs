/*
 * Holds an action with its delay and interval converted from seconds to whole ticks; DueTicks
 * stays 0 until other code sets it.
 */
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Loop;

/// <summary>A delayed or repeating call owned by a component.</summary>
internal sealed class DelayedCall
{
    private readonly Action _action;

    public DelayedCall(Component owner, Action action, string name, double delaySeconds, double intervalSeconds)
    {
        Owner = owner;
        _action = action;
        Name = name;
        DelayTicks = ToTicks(delaySeconds);
        // Zero means no repeat, so a tiny positive interval is raised to one tick: 0.00000001 s
        // rounds to 0, then becomes 1.
        IntervalTicks = intervalSeconds > 0 ? Math.Max(1, ToTicks(intervalSeconds)) : 0;
    }

    public Component Owner { get; }
    public string Name { get; }
    public long DelayTicks { get; }
    public long IntervalTicks { get; }
    public long DueTicks { get; set; }
    public bool IsCancelled { get; private set; }
    public bool IsRepeating => IntervalTicks > 0;

    /// <summary>
    /// Only sets the flag; Fire does not check it, so the caller must.
    /// </summary>
    public void Cancel() => IsCancelled = true;

    public void Fire()
    {
        try { _action(); }
        catch (Exception e) { Log.Error($"delayed call {Name} of {Owner.GetType().Name} failed", e); }
    }

    private static long ToTicks(double seconds) => (long)Math.Round(Math.Max(0, seconds) * TimeSpan.TicksPerSecond);
}
