/*
 * Puts an Atlas service under load from many concurrent clients and prints latency percentiles and
 * memory. RunAsync starts a service in this process or takes the address of a running one, waits
 * for a first answer, does a short warm-up and then the measured run. Run starts one task per
 * client, each sending its requests one after another, and Url chooses what each request asks for.
 */
using System.Diagnostics;

namespace Orrery.Atlas.Bench;

/// <summary>Many clients at once against an in-process Atlas over real loopback HTTP, as the
/// application's keystrokes would arrive; reports latency percentiles and resident memory.</summary>
internal static class LoopbackLoad
{
    private static readonly string[] s_typed =
        ["mum", "mumbai", "new y", "new york", "lon", "london", "san", "san jose costa", "sao paulo", "zurich",
         "st. john's", "kathmandu", "paris fr", "paris texas", "springfield il", "ade", "adelaide", "tok", "ber", "gie"];

    /// <summary>args: [clients] [requests per client] [base URL and key of an Atlas running on its
    /// own, to keep the clients out of the service's process].</summary>
    public static async Task<int> RunAsync(string[] args)
    {
        var clients = args.Length > 0 ? int.Parse(args[0]) : 64;
        var perClient = args.Length > 1 ? int.Parse(args[1]) : 500;

        var clock = Stopwatch.StartNew();
        // An outside service is used only when both its URL and key are given, which makes four
        // arguments; otherwise host is started here and disposed at the end.
        await using var host = args.Length > 3 ? null : await AtlasHost.StartAsync();
        var target = host is null ? new Target(args[2].TrimEnd('/'), args[3]) : new Target(host.BaseUrl, host.Key);
        var started = clock.Elapsed.TotalMilliseconds;
        // One connection per client, so that requests do not queue inside the HTTP client and add
        // to the latency.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients });
        // Request 0 is sent alone, and its answer marks the end of start-up on the same clock.
        using (await http.PostAsync(Url(target, 0), new ByteArrayContent([])))
            Console.WriteLine($"host started in {started:0} ms; first answer (after the background load) at {clock.Elapsed.TotalMilliseconds:0} ms");
        await Run(http, target, clients, 20); // warm-up: JIT, connections
        var latencies = await Run(http, target, clients, perClient);

        Array.Sort(latencies);
        Console.WriteLine($"{clients} clients x {perClient} requests = {latencies.Length} requests");
        // With 64 clients and 500 requests there are 32,000 sorted latencies, and p50 reads index
        // 16,000. The cap keeps the index inside the array.
        foreach (var p in new[] { 50.0, 90.0, 99.0, 99.9 })
            Console.WriteLine($"p{p}: {latencies[(int)Math.Min(latencies.Length - 1, latencies.Length * p / 100)]:0.000} ms");
        Console.WriteLine($"max: {latencies[^1]:0.000} ms");

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"managed heap: {GC.GetTotalMemory(true) / 1048576.0:0.0} MB; resident: {self.WorkingSet64 / 1048576.0:0.0} MB (clients included)");
        return 0;
    }

    /// <summary>
    /// Returns one latency per request, in milliseconds, grouped by client and unsorted. A status
    /// outside the success range throws, which fails the whole run once the tasks have ended.
    /// </summary>
    private static async Task<double[]> Run(HttpClient http, Target host, int clients, int perClient)
    {
        var latencies = new double[clients * perClient];
        var tasks = Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            for (var i = 0; i < perClient; i++)
            {
                // Steps through the 20 texts plus two extra requests, 22 in all. The factor 7
                // starts clients at different places: client 1 begins at 7, client 3 at 21, the
                // time zone request.
                var url = Url(host, (c * 7 + i) % (s_typed.Length + 2));
                var started = Stopwatch.GetTimestamp();
                using var response = await http.PostAsync(url, new ByteArrayContent([]));
                // The body is read before the time is taken, so the latency covers the full
                // answer.
                await response.Content.ReadAsByteArrayAsync();
                if (!response.IsSuccessStatusCode)
                    throw new InvalidOperationException($"{url} answered {(int)response.StatusCode}");
                // Each client writes only its own block of perClient slots, so the tasks share the
                // array without a lock.
                latencies[c * perClient + i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
        }));
        await Task.WhenAll(tasks);
        return latencies;
    }

    // Mostly suggestions, as typing sends; now and then the details and time zone of a choice.
    private static string Url(Target host, int n) => n switch
    {
        _ when n < s_typed.Length => $"{host.BaseUrl}/maps/api/place/autocomplete/json?key={host.Key}&input={Uri.EscapeDataString(s_typed[n])}",
        _ when n == s_typed.Length => $"{host.BaseUrl}/maps/api/place/details/json?key={host.Key}&place_id=1283240",
        _ => $"{host.BaseUrl}/maps/api/timezone/json?key={host.Key}&location=27.70169,85.3206&timestamp=1736942400",
    };

    private sealed record Target(string BaseUrl, string Key);
}
