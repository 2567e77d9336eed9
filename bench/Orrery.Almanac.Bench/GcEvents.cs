using System.Diagnostics.Tracing;

namespace Orrery.Almanac.Bench;

/// The runtime's own collection events while it listens: how long threads took to stop, how long the collections
/// themselves ran, and how much each promoted out of gen0 (what the requests in flight hold when a collection comes).
internal sealed class GcEvents : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private DateTime _suspendBegan, _suspended, _started;
    private double _suspendMs, _collectMs;
    private int _collections;
    private long _promoted;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Informational, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        switch (e.EventName)
        {
            case "GCSuspendEEBegin_V1": _suspendBegan = e.TimeStamp; break;
            case "GCSuspendEEEnd_V1": _suspended = e.TimeStamp; _suspendMs += (_suspended - _suspendBegan).TotalMilliseconds; break;
            case "GCStart_V2": _started = e.TimeStamp; _collections++; break;
            case "GCEnd_V1": _collectMs += (e.TimeStamp - _started).TotalMilliseconds; break;
            case "GCHeapStats_V2": _promoted += Convert.ToInt64(e.Payload![1]); break;      // TotalPromotedSize0
        }
    }

    public override string ToString() =>
        $"GC events: {_collections} collections; threads stopped in {_suspendMs:F1} ms, collecting {_collectMs:F1} ms; " +
        $"{_promoted / Math.Max(1, _collections) / 1024.0:F0} KB promoted out of gen0 each";
}
