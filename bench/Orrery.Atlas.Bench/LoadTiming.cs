/*
 * Times the loading of the gazetteer and prints the results to the console. Two whole loads come
 * first, while the process is still cold, then three rounds that run reading, indexing and tree
 * building one after another. Last, the managed heap is compared before and after one more load.
 */
using System.Diagnostics;
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Bench;

/// <summary>Start-up figures for one fresh process: each load step cold (first run, with JIT), then warm.</summary>
internal static class LoadTiming
{
    public static int Run()
    {
        // First, as the service does it: reading and indexing overlapped, in a cold process.
        for (var round = 1; round <= 2; round++)
        {
            var clock = Stopwatch.StartNew();
            var loaded = Gazetteer.LoadEmbedded();
            Console.WriteLine($"load {round}: {loaded.Count} places read and indexed in {clock.Elapsed.TotalMilliseconds:0} ms");
        }
        for (var round = 1; round <= 3; round++)
        {
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            // The runtime's counters run from process start, so each is saved here and subtracted
            // when the round is printed.
            int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
            var allocated = GC.GetTotalAllocatedBytes();
            var clock = Stopwatch.StartNew();
            var rows = PlaceFileReader.ReadEmbedded();
            // The clock is not restarted between steps, so each step is a difference: read at 100
            // ms and indexed at 250 ms make 150 ms of indexing.
            var read = clock.Elapsed.TotalMilliseconds;
            var index = PlaceIndex.Build(rows.Places, rows.AltNames);
            var indexed = clock.Elapsed.TotalMilliseconds;
            var tree = new NearestPlaceTree(rows.Places);
            var total = clock.Elapsed.TotalMilliseconds;
            var cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds;
            Console.WriteLine($"round {round}: read {read:0} ms, index {indexed - read:0} ms, tree {total - indexed:0} ms, total {total:0} ms wall, {cpuMs:0} ms CPU; " +
                $"{(GC.GetTotalAllocatedBytes() - allocated) / 1048576.0:0} MB allocated, collections {GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2}");
            GC.KeepAlive(index);
            GC.KeepAlive(tree);
        }

        var before = Heap();
        var gazetteer = Gazetteer.LoadEmbedded();
        var after = Heap();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"one gazetteer: {(after - before) / 1048576.0:0.0} MB managed; process resident {self.WorkingSet64 / 1048576.0:0.0} MB");
        // Keeps the gazetteer reachable until here, so the collections inside Heap cannot free it
        // before it is counted.
        GC.KeepAlive(gazetteer);
        return 0;
    }

    private static long Heap()
    {
        // The second collection frees objects that were only waiting for their finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}
