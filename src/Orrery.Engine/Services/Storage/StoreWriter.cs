using Newtonsoft.Json.Linq;

namespace Orrery.Engine.Services.Storage;

/// <summary>Writes the store's file off the caller's thread, in order: each write takes the newest state,
/// so changes made while one write runs go out together in the next, and no older state is ever written
/// after a newer one. A pending write is finished before the process exits normally.</summary>
internal sealed class StoreWriter(StoreFile file, Func<JObject> takeSnapshot)
{
    private readonly object _gate = new();
    private long _requested;
    private long _written;
    private bool _isRunning;

    /// <summary>Called after each change; returns at once.</summary>
    public void Changed()
    {
        lock (_gate)
        {
            _requested++;
            if (_isRunning) return;
            _isRunning = true;
        }
        AppDomain.CurrentDomain.ProcessExit += FlushOnExit;
        ThreadPool.UnsafeQueueUserWorkItem(_ => WriteUntilCaughtUp(), null);
    }

    /// <summary>Blocks until every change made before the call is written (or its write has failed).</summary>
    public void Flush()
    {
        lock (_gate)
        {
            var target = _requested;
            while (_written < target) Monitor.Wait(_gate);
        }
    }

    private void WriteUntilCaughtUp()
    {
        while (true)
        {
            long target;
            lock (_gate)
            {
                if (_written == _requested)
                {
                    _isRunning = false;
                    break;
                }
                target = _requested;
            }
            // The snapshot holds at least every change up to target, possibly later ones too.
            WriteSafely(takeSnapshot());
            lock (_gate)
            {
                _written = target;
                Monitor.PulseAll(_gate);
            }
        }
        AppDomain.CurrentDomain.ProcessExit -= FlushOnExit;
    }

    private void WriteSafely(JObject snapshot)
    {
        try
        {
            file.Save(snapshot);
        }
        catch (Exception e)
        {
            // A write that fails leaves the old file whole (see StoreFile); the values stay in memory.
            Log.Error($"store: could not write {file.Path}", e);
        }
    }

    private void FlushOnExit(object? sender, EventArgs e) => Flush();
}
