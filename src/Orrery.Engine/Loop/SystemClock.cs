using System.Diagnostics;

namespace Orrery.Engine.Loop;

/// <summary>The machine's clocks: a stopwatch for frame time and the system UTC time.</summary>
public sealed class SystemClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    /// <inheritdoc />
    public long Ticks => _watch.Elapsed.Ticks;

    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;
}
