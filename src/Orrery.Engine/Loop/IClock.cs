namespace Orrery.Engine.Loop;

/// <summary>Source of time for the frame loop.</summary>
public interface IClock
{
    /// <summary>Monotonic time in ticks of 100 ns; only differences matter.</summary>
    long Ticks { get; }

    /// <summary>The current UTC date and time.</summary>
    DateTime UtcNow { get; }
}
