using System.Collections.Concurrent;

namespace Orrery.Almanac.Charts;

/// <summary>Paints wheel pictures on a few threads of its own, each with its own surface, so a burst of picture
/// fetches queues here instead of holding the request threads the other operations are answered on. The threads
/// start with the first picture and end when the service stops.</summary>
internal sealed class PicturePainters(int workers) : IDisposable
{
    /// <summary>A quarter of the processors, one to four: painting is pure CPU, and the rest stay with requests.</summary>
    public static int DefaultWorkers => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    private readonly BlockingCollection<Job> _jobs = new();
    private readonly Lock _starting = new();
    private Thread[]? _threads;

    public PicturePainters() : this(DefaultWorkers) { }

    public int Workers { get; } = workers > 0 ? workers : throw new ArgumentOutOfRangeException(nameof(workers));

    /// <summary>The chart's PNG, painted by the next free painter; a fault while painting faults the task.</summary>
    public Task<byte[]> PaintAsync(WheelChart chart, int sizePx)
    {
        ObjectDisposedException.ThrowIf(_jobs.IsAddingCompleted, this);
        StartOnce();
        // The caller's continuation (writing the answer) must not run on a painter.
        var job = new Job(chart, sizePx, new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously));
        _jobs.Add(job);
        return job.Done.Task;
    }

    private void StartOnce()
    {
        if (Volatile.Read(ref _threads) is not null) return;
        lock (_starting)
        {
            if (_threads is not null) return;
            var threads = new Thread[Workers];
            for (var i = 0; i < threads.Length; i++)
            {
                threads[i] = new Thread(Run) { IsBackground = true, Name = $"Wheel painter {i + 1}" };
                threads[i].Start();
            }
            Volatile.Write(ref _threads, threads);
        }
    }

    private void Run()
    {
        BackgroundPriority.LowerCurrentThread();
        using var raster = new WheelRaster();
        foreach (var job in _jobs.GetConsumingEnumerable())
        {
            try { job.Done.TrySetResult(raster.PaintPng(job.Chart, job.SizePx)); }
            catch (Exception e) { job.Done.TrySetException(e); }
        }
    }

    public void Dispose()
    {
        _jobs.CompleteAdding();
        foreach (var thread in Volatile.Read(ref _threads) ?? []) thread.Join();
        _jobs.Dispose();
    }

    private sealed record Job(WheelChart Chart, int SizePx, TaskCompletionSource<byte[]> Done);
}
