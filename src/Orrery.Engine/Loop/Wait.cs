namespace Orrery.Engine.Loop;

/// <summary>Values a step routine yields to wait. Yielding null waits one frame; yielding an
/// <see cref="System.Collections.IEnumerator"/> runs it as a nested routine and waits for its end; yielding a
/// <see cref="Routine"/>, an <see cref="IWaitable"/> or a <see cref="Task"/> waits until it has finished.</summary>
public abstract class Wait
{
    /// <summary>Resume on the next frame.</summary>
    public static readonly Wait Frame = new UntilFrame();

    /// <summary>Resume on the first frame at least this many seconds of game time later (never the same frame).</summary>
    public static Wait Seconds(double seconds) => new ForSeconds(seconds);

    /// <summary>Resume on the first frame on which the condition is true (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new UntilCondition(condition);

    /// <summary>Resume on the first frame on which the condition is false.</summary>
    public static Wait While(Func<bool> condition) => new UntilCondition(() => !condition());

    internal abstract void Begin(long nowTicks);
    internal abstract bool IsOver(long nowTicks);

    private sealed class UntilFrame : Wait
    {
        internal override void Begin(long nowTicks) { }
        internal override bool IsOver(long nowTicks) => true;
    }

    private sealed class ForSeconds(double seconds) : Wait
    {
        private readonly long _length = (long)Math.Round(Math.Max(0, seconds) * TimeSpan.TicksPerSecond);
        private long _due;
        internal override void Begin(long nowTicks) => _due = nowTicks + _length;
        internal override bool IsOver(long nowTicks) => nowTicks >= _due;
    }

    private sealed class UntilCondition(Func<bool> condition) : Wait
    {
        internal override void Begin(long nowTicks) { }
        internal override bool IsOver(long nowTicks) => condition();
    }
}
