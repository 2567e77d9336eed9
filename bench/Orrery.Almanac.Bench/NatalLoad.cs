using System.Diagnostics;

namespace Orrery.Almanac.Bench;

/// Load run ("load-natal"): 64 concurrent clients per chart operation, every request a new birth (nothing
/// cached but the day's transit paths); p50 and p99 latency and requests per second after a warm-up.
internal static class NatalLoad
{
    private const int Clients = 64;

    public static async Task RunAsync(int requestsPerOperation = 3000)
    {
        await using var client = await ContentClient.StartAsync();
        var offset = 0;
        // The open health path first: the floor that loopback and the host cost on this machine now.
        var operations = NatalOperations.All.Prepend(("/health", _ => null!)).ToArray();
        // Every operation is warmed before any is measured, so the chart code is fully compiled by then.
        foreach (var (path, body) in operations)
        {
            await Measure(client, path, 1000, i => body(offset + i));
            offset += 1000;
        }
        foreach (var (path, body) in operations)
        {
            var count = path.EndsWith("wheel_chart") ? requestsPerOperation / 4 : requestsPerOperation;
            var (latencies, seconds) = await Measure(client, path, count, i => body(offset + i));
            offset += count;
            Console.WriteLine($"{path,-40} p50 {Percentile(latencies, 0.50),7:F2} ms  p99 {Percentile(latencies, 0.99),7:F2} ms  {count / seconds,7:F0} req/s");
        }
    }

    private static async Task<(double[] Latencies, double Seconds)> Measure(ContentClient client, string path, int count,
        Func<int, string?> body)
    {
        var latencies = new double[count];
        var next = -1;
        var total = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(async _ =>
        {
            for (var i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
            {
                var text = body(i);
                var started = Stopwatch.GetTimestamp();
                await client.PostAsync(path, text);
                latencies[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
        }));
        return (latencies, total.Elapsed.TotalSeconds);
    }

    private static double Percentile(double[] values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
    }
}
