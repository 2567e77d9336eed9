using System.Diagnostics;

namespace Orrery.Almanac.Bench;

/// The collections and the share of wall time the runtime was paused for them, from its start to now.
internal sealed class GcShare
{
    private readonly TimeSpan _paused = GC.GetTotalPauseDuration();
    private readonly int[] _collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
    private readonly long _allocated = GC.GetTotalAllocatedBytes();
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public override string ToString()
    {
        var paused = (GC.GetTotalPauseDuration() - _paused).TotalMilliseconds;
        return $"GC: gen0 {GC.CollectionCount(0) - _collections[0]}, gen1 {GC.CollectionCount(1) - _collections[1]}, " +
               $"gen2 {GC.CollectionCount(2) - _collections[2]}; paused {paused:F0} ms, " +
               $"{100 * paused / _clock.Elapsed.TotalMilliseconds:F1} % of wall time; " +
               $"{(GC.GetTotalAllocatedBytes() - _allocated) / 1048576.0:F0} MB allocated (clients included)";
    }
}
