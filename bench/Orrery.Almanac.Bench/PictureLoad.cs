using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Orrery.Almanac.Bench;

/// Load run ("load-pictures"): 64 concurrent clients, each posting a wheel chart of a new birth and then fetching
/// its chart_url, as the natal page does. Reports the pictures lost (any fetch that is not a PNG) and the latency of
/// the post (apart from each client's first, made before any picture is fetched) and of the fetch; then natal_wheel_chart
/// posted alone beside western_horoscope, each a new birth.
internal static class PictureLoad
{
    private const int Clients = 64;

    public static async Task<int> RunAsync(int requests = 3640)
    {
        await using var client = await ContentClient.StartAsync();
        // Warm-up: code compiled, ephemeris loaded. Rounds go on until the runtime has stopped compiling (it compiles
        // hot code again, optimised, on a thread of its own), else the first posts measured run on the first code.
        var warmUps = 0;
        for (long compiled = -1; warmUps < 8 && System.Runtime.JitInfo.GetCompiledMethodCount() - compiled > 20; warmUps++)
        {
            compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            await Run(client, 640, warmUps * 640);
            await Task.Delay(200);
        }
        Console.WriteLine($"warmed up in {warmUps} rounds of 640");
        var gc = new GcShare();
        var (posts, firstPosts, fetches, lost, seconds) = await Run(client, requests, 1_000_000);
        Console.WriteLine($"{requests} post-then-fetch runs by {Clients} clients in {seconds:F2} s: {lost} pictures lost");
        Console.WriteLine("  " + gc);
        Print("  natal_wheel_chart post", posts);
        Print("  (each client's first)", firstPosts);
        Print("  picture fetch (paints)", fetches);
        var wheel = await Posts(client, "/v1/natal_wheel_chart", requests, 2_000_000);
        var western = await Posts(client, "/v1/western_horoscope", requests, 3_000_000);
        Console.WriteLine("each alone, a new birth for every request:");
        Print("  natal_wheel_chart", wheel);
        Print("  western_horoscope", western);
        Console.WriteLine($"natal_wheel_chart / western_horoscope: mean {wheel.Average() / western.Average():F2}, " +
                          $"p50 {Percentile(wheel, 0.5) / Percentile(western, 0.5):F2}");
        return lost == 0 ? 0 : 1;
    }

    // The posts are timed in two sets: each client's first, which all start together before any picture is being
    // fetched, and the rest, made while the other clients fetch pictures.
    private static async Task<(double[] Posts, double[] FirstPosts, double[] Fetches, int Lost, double Seconds)> Run(ContentClient client, int count, int offset)
    {
        var posts = new double[count];
        var isFirst = new bool[count];
        var fetches = new double[count];
        var lost = 0;
        var next = -1;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(async _ =>
        {
            // Each client reads its pictures through one buffer of its own, so the garbage the run makes is the
            // service's (clients and service share this process and its collector).
            var buffer = new byte[64 * 1024];
            var isFirstOfClient = true;
            for (var i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
            {
                isFirst[i] = isFirstOfClient;
                isFirstOfClient = false;
                var body = NatalOperations.All.Single(o => o.Path == "/v1/natal_wheel_chart").Body(offset + i);
                var started = Stopwatch.GetTimestamp();
                using var posted = await client.Http.PostAsync(client.Host.BaseUrl + "/v1/natal_wheel_chart",
                    new StringContent(body, Encoding.UTF8, "application/json"));
                var url = JsonDocument.Parse(await posted.Content.ReadAsStringAsync()).RootElement.GetProperty("chart_url").GetString()!;
                posts[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                started = Stopwatch.GetTimestamp();
                using var picture = await client.Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead);
                var (length, isPng) = await ReadPicture(picture, buffer);
                fetches[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                if (!picture.IsSuccessStatusCode || length < 8 || !isPng)
                    Interlocked.Increment(ref lost);
            }
        }));
        return (posts.Where((_, i) => !isFirst[i]).ToArray(), posts.Where((_, i) => isFirst[i]).ToArray(), fetches, lost,
            clock.Elapsed.TotalSeconds);
    }

    // The whole answer read; whether it opens with the PNG signature.
    private static async Task<(long Length, bool IsPng)> ReadPicture(HttpResponseMessage picture, byte[] buffer)
    {
        await using var body = await picture.Content.ReadAsStreamAsync();
        long length = 0;
        var isPng = false;
        for (int read; (read = await body.ReadAsync(buffer)) > 0; length += read)
            if (length == 0) isPng = read >= 4 && buffer[1] == 'P' && buffer[2] == 'N' && buffer[3] == 'G';
        return (length, isPng);
    }

    private static void Print(string what, double[] latencies) =>
        Console.WriteLine($"{what,-26} p50 {Percentile(latencies, 0.5),7:F2} ms  p99 {Percentile(latencies, 0.99),7:F2} ms  " +
                          $"mean {latencies.Average(),7:F2} ms");

    private static async Task<double[]> Posts(ContentClient client, string path, int count, int offset)
    {
        var latencies = new double[count];
        var next = -1;
        // The body function is looked up once, but each call runs after the clock has started, so
        // these latencies include building the JSON.
        var body = NatalOperations.All.First(o => o.Path == path).Body;
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(async _ =>
        {
            for (var i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
            {
                var started = Stopwatch.GetTimestamp();
                await client.PostAsync(path, body(offset + i));
                latencies[i] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
        }));
        return latencies;
    }

    /// <summary>
    /// Sorts a copy and takes the nearest rank: for 3,640 values p50 reads index 1819 and p99 index
    /// 3603. An empty array would throw.
    /// </summary>
    private static double Percentile(double[] values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
    }
}
