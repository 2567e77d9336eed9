/*
 * RunAsync sends each path first as an unrecorded warm-up and then as a measured run, both through
 * Measure, and finishes with two mixed runs for the memory figures. Measure lets the clients draw
 * request numbers from one shared counter and returns a latency for each number with the total
 * time. The memory figure is the working set of this process, which by then has also been through
 * the runs per path.
 */
using System.Diagnostics;

namespace Orrery.Almanac.Bench;

/// Load run ("load-content"): 64 concurrent clients; per operation, and for the health path as the
/// floor, p50 and p99 latency and requests per second after a warm-up; then 10,000 mixed requests
/// with the resident memory at 5,000 and at 10,000.
internal static class ContentLoad
{
    private const int Clients = 64;

    public static async Task RunAsync(int requestsPerOperation = 20000)
    {
        await using var client = await ContentClient.StartAsync();
        foreach (var (path, body) in ContentOperations.All.Select(o => (o.Path, (string?)o.Body)).Prepend(("/health", null)))
        {
            await Measure(client, 2000, _ => (path, body));   // warm the JIT and the connections
            var (latencies, seconds) = await Measure(client, requestsPerOperation, _ => (path, body));
            Console.WriteLine($"{path,-34} p50 {Percentile(latencies, 0.50),7:F3} ms  p99 {Percentile(latencies, 0.99),7:F3} ms  {requestsPerOperation / seconds,8:F0} req/s");
        }
        var mixed = ContentOperations.All;
        await Measure(client, 5000, i => mixed[i % mixed.Length]);
        var at5000 = ResidentMegabytes();
        // The offset carries on the rotation where the first 5,000 requests stopped, instead of
        // starting again at the first operation.
        await Measure(client, 5000, i => mixed[(i + 5000) % mixed.Length]);
        Console.WriteLine($"resident memory after 5,000 mixed: {at5000:F1} MB, after 10,000: {ResidentMegabytes():F1} MB");
    }

    private static async Task<(double[] Latencies, double Seconds)> Measure(
        ContentClient client, int count, Func<int, (string Path, string? Body)> request)
    {
        var latencies = new double[count];
        // Starts one below zero because Interlocked.Increment returns the new value, so the first
        // request is number 0. Each number goes to one client, which is why the clients can fill
        // latencies without a lock.
        var next = -1;
        var total = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(async _ =>
        {
            for (var i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
            {
                var (path, body) = request(i);
                var started = Stopwatch.GetTimestamp();
                await client.PostAsync(path, body);
                latencies[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
        }));
        return (latencies, total.Elapsed.TotalSeconds);
    }

    private static double Percentile(double[] values, double p)
    {
        // Nearest rank on a sorted copy: for 20,000 values and p 0.99 the rank is 19,800, so index
        // 19,799. At least one value is needed, since an empty array would be read at index -1.
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
    }

    private static double ResidentMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
