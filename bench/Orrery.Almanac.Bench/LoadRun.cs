/*
 * Run either hosts the service in this process or, with "apart" as the first argument, hands over
 * to RunApart, which drives a service in a child process and talks to it over standard input and
 * output. Both send their load through Drive, first untimed to warm up and then timed. In the
 * first mode the memory and collection figures include the clients, as they share the process. The
 * exit code is 1 as soon as one answer was not a success.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Bench;

/// <summary>64 concurrent clients over loopback sending a mix of every operation (and the health path as
/// the floor): p50 and p99 per operation, requests per second, and the resident memory after 5,000 and
/// 10,000 mixed requests.</summary>
internal static class LoadRun
{
    /// <summary>
    /// Serves as both the number of request loops and the connection limit. With fewer connections
    /// than loops, requests would queue inside HttpClient and the wait would count as latency.
    /// </summary>
    private const int Clients = 64;

    public static async Task<int> Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "apart")
            return await RunApart(args.Skip(1).ToArray());
        var perOperation = args.Length > 0 ? int.Parse(args[0]) : 2000;
        await using var host = await AlmanacHost.StartAsync();
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Clients });
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Basic",
            Convert.ToBase64String(Encoding.Latin1.GetBytes(host.Credentials.AccountId + ":" + host.Credentials.ApiKey)));
        // The position in this array also selects the address, body and latency list of an
        // operation, and it is the row order of the printed table.
        var operations = LoadOperations.All.Prepend(LoadOperations.Health).ToArray();

        await Drive(http, host.BaseUrl, operations, 300, null);                   // warm-up: caches filled, code jitted
        // Runs before the latency lists are created, so their storage is not part of the resident
        // figures.
        var memory = await MemoryRun(http, host.BaseUrl, operations);
        // Sized for the full count, so the lists need not grow and allocate during the timed run.
        var latencies = operations.Select(_ => new List<double>(perOperation)).ToArray();
        var clock = Stopwatch.StartNew();
        using var events = new GcEvents();
        var gc = new GcShare();
        var failures = await Drive(http, host.BaseUrl, operations, perOperation, latencies);
        // Made into text at once because ToString reads the live counters; later it would also
        // count the sorting and printing below.
        var collections = gc.ToString();
        var seconds = clock.Elapsed.TotalSeconds;

        Console.WriteLine($"{"operation",-28} {"p50 ms",8} {"p99 ms",8}");
        for (var i = 0; i < operations.Length; i++)
        {
            var sorted = latencies[i].Order().ToArray();
            Console.WriteLine($"{operations[i].Name,-28} {Percentile(sorted, 0.50),8:F3} {Percentile(sorted, 0.99),8:F3}");
        }
        var total = perOperation * operations.Length;
        Console.WriteLine($"{total} requests by {Clients} clients in {seconds:F2} s: {total / seconds:F0} requests/s, {failures} failed");
        Console.WriteLine(collections);
        Console.WriteLine(events);
        Console.WriteLine($"resident after 5,000 requests {memory.At5000 / 1048576.0:F1} MB, after 10,000 {memory.At10000 / 1048576.0:F1} MB");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>"load apart [NAME=VALUE …]": the same load against the service in a process of its own, started with
    /// those settings in its environment (the collector's, say): the service's own collections.</summary>
    private static async Task<int> RunApart(string[] environment)
    {
        using var service = ServiceProcess.Start(environment);
        // The service's first line must hold its base address, account id and key, separated by
        // single spaces.
        var address = (await service.StandardOutput.ReadLineAsync())!.Split(' ');
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Clients });
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Basic",
            Convert.ToBase64String(Encoding.Latin1.GetBytes(address[1] + ":" + address[2])));
        var operations = LoadOperations.All.Prepend(LoadOperations.Health).ToArray();
        await Drive(http, address[0], operations, 300, null);
        await Drive(http, address[0], operations, 5000 / operations.Length + 1, null);
        // Sent only after both untimed drives; with "stop" below it brackets the timed load for
        // the service.
        await service.StandardInput.WriteLineAsync("start");
        var clock = Stopwatch.StartNew();
        var failures = await Drive(http, address[0], operations, 2000, null);
        var seconds = clock.Elapsed.TotalSeconds;
        await service.StandardInput.WriteLineAsync("stop");
        Console.WriteLine($"{2000 * operations.Length} requests by {Clients} clients in {seconds:F2} s: " +
                          $"{2000 * operations.Length / seconds:F0} requests/s, {failures} failed; service {string.Join(' ', environment)}");
        // Two lines are read after "stop" and before waiting for the exit, so the service has to
        // answer with two.
        Console.WriteLine(await service.StandardOutput.ReadLineAsync());
        Console.WriteLine(await service.StandardOutput.ReadLineAsync());
        await service.WaitForExitAsync();
        return failures == 0 ? 0 : 1;
    }

    private static async Task<(long At5000, long At10000)> MemoryRun(HttpClient http, string baseUrl,
        (string Name, string Path, string? Body)[] operations)
    {
        // The added one makes up for integer division, so each half sends at least 5,000 requests:
        // 24 operations would give 209 each, 5,016 in all.
        var each = 5000 / operations.Length + 1;
        await Drive(http, baseUrl, operations, each, null);
        var at5000 = Resident();
        await Drive(http, baseUrl, operations, each, null);
        return (at5000, Resident());
    }

    private static long Resident()
    {
        // Collects first, so that garbage not yet reclaimed weighs less in the figure. ContentLoad
        // reads its memory without collecting, so the two runs' figures are not directly
        // comparable.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.WorkingSet64;
    }

    /// <summary>Sends every operation <paramref name="count"/> times, spread over the clients. Like any load generator
    /// the clients make little garbage of their own, which would share the service's collections: addresses and bodies
    /// are made once, and each client reads answers into a buffer of its own.</summary>
    private static async Task<int> Drive(HttpClient http, string baseUrl, (string Name, string Path, string? Body)[] operations,
        int count, List<double>[]? latencies)
    {
        var next = -1;
        var failures = 0;
        var total = count * operations.Length;
        var addresses = operations.Select(o => new Uri(baseUrl + o.Path)).ToArray();
        var bodies = operations.Select(o => o.Body is null ? null : Encoding.UTF8.GetBytes(o.Body)).ToArray();
        // Select is lazy: the clients start when Task.WhenAll enumerates them, and enumerating
        // this a second time would start another set.
        var workers = Enumerable.Range(0, Clients).Select(async _ =>
        {
            var answer = new byte[64 * 1024];
            int n;
            // Request numbers go round the operations, so the mix stays even and each operation is
            // sent count times: with three operations and a count of 2, numbers 0 to 5 go to 0, 1,
            // 2, 0, 1, 2. An exception from the client is not counted as a failure; it ends that
            // loop and surfaces from Task.WhenAll.
            while ((n = Interlocked.Increment(ref next)) < total)
            {
                var index = n % operations.Length;
                var started = Stopwatch.GetTimestamp();
                // A new message for each send, because HttpClient refuses to send the same one
                // twice.
                using var request = new HttpRequestMessage(bodies[index] is null ? HttpMethod.Get : HttpMethod.Post, addresses[index]);
                if (bodies[index] is { } body)
                {
                    request.Content = new ByteArrayContent(body);
                    request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/json; charset=utf-8");
                }
                // Returns once the headers are in, so HttpClient does not buffer the body itself.
                // The loop below then reads it to the end, which frees the connection for reuse
                // and puts the transfer within the measured time.
                using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
                await using (var stream = await response.Content.ReadAsStreamAsync())
                    while (await stream.ReadAsync(answer) > 0) { }
                var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                if (!response.IsSuccessStatusCode)
                    Interlocked.Increment(ref failures);
                if (latencies is not null)
                    lock (latencies[index])
                        latencies[index].Add(elapsed);
            }
        });
        await Task.WhenAll(workers);
        return failures;
    }

    /// <summary>
    /// Expects ascending values and takes the nearest rank: for 2,000 values and p 0.99 that is the
    /// 1,980th, index 1,979. An empty list, as with a count of 0 on the command line, gives NaN.
    /// </summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
