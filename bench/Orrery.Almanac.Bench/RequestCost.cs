using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Bench;

/// Cost run ("request-cost"): one keep-alive connection over loopback sends each operation's requests one after
/// another, built before the clock starts and read into one buffer, so the client itself allocates nothing and
/// spends little. Reports the service's memory allocated and the process's CPU per request, and both as ratios
/// to the health path (the floor of any request), median of five rounds; "request-cost load" does so for every
/// operation of the load run.
internal static class RequestCost
{
    private const string Zone = """{"timezone":"5.5"}""";

    private static readonly (string Name, string Path, Func<int, string> Body)[] Operations =
    [
        ("health (floor)", "/health", _ => ""),
        ("western_horoscope", "/v1/western_horoscope", NatalOperations.All[0].Body),
        ("western_horoscope, one birth", "/v1/western_horoscope", _ => NatalOperations.All[0].Body(7)),
        ("sun_sign daily", "/v1/sun_sign_prediction/daily/Leo", _ => Zone),
        ("horoscope daily", "/v1/horoscope_prediction/daily/Aries", _ => Zone),
    ];

    /// <summary>The operations above, or with <paramref name="isLoadMix"/> every operation of the load run.</summary>
    public static async Task<int> RunAsync(bool isLoadMix = false, int requests = 2000)
    {
        var operations = isLoadMix
            ? LoadOperations.All.Prepend(LoadOperations.Health).Select(o => (o.Name, o.Path, (Func<int, string>)(_ => o.Body ?? ""))).ToArray()
            : Operations;
        await using var host = await AlmanacHost.StartAsync();
        var uri = new Uri(host.BaseUrl);
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(uri.Host, uri.Port);
        var authorization = Convert.ToBase64String(Encoding.Latin1.GetBytes(host.Credentials.AccountId + ":" + host.Credentials.ApiKey));
        var buffer = new byte[1 << 20];
        double floorBytes = 0, floorCpu = 0;
        var offset = 0;
        foreach (var (name, path, body) in operations)
        {
            var rounds = new List<(double Bytes, double CpuUs)>();
            for (var round = 0; round < 6; round++)
            {
                var built = Enumerable.Range(offset, requests).Select(i => Request(uri, path, body(i), authorization)).ToArray();
                offset += requests;
                var measured = Measure(socket, built, buffer);
                if (round > 0) rounds.Add(measured);      // the first round compiles and fills caches
            }
            var bytes = rounds.Select(r => r.Bytes).Order().ElementAt(2);
            var cpu = rounds.Select(r => r.CpuUs).Order().ElementAt(2);
            if (floorBytes == 0) (floorBytes, floorCpu) = (bytes, cpu);
            Console.WriteLine($"{name,-29} {bytes,7:F0} B allocated ({bytes / floorBytes,5:F1}× floor)  " +
                              $"{cpu,7:F1} µs CPU ({cpu / floorCpu,5:F1}× floor) a request");
        }
        return 0;
    }

    private static (double Bytes, double CpuUs) Measure(Socket socket, byte[][] requests, byte[] buffer)
    {
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        foreach (var request in requests)
        {
            socket.Send(request);
            ReadResponse(socket, buffer);
        }
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        process.Refresh();
        return ((double)bytes / requests.Length, (process.TotalProcessorTime - cpu).TotalMicroseconds / requests.Length);
    }

    // Reads one response: to its Content-Length, or to the last chunk of a chunked body.
    private static void ReadResponse(Socket socket, byte[] buffer)
    {
        var length = 0;
        while (true)
        {
            length += socket.Receive(buffer, length, buffer.Length - length, SocketFlags.None);
            var text = buffer.AsSpan(0, length);
            var headerEnd = text.IndexOf("\r\n\r\n"u8);
            if (headerEnd < 0) continue;
            var headers = text[..headerEnd];
            var at = headers.IndexOf("Content-Length: "u8);
            if (at >= 0)
            {
                var digits = headers[(at + 16)..];
                var end = digits.IndexOf((byte)'\r');
                var contentLength = int.Parse(end < 0 ? digits : digits[..end]);
                if (length >= headerEnd + 4 + contentLength) return;
            }
            else if (text.EndsWith("\r\n0\r\n\r\n"u8)) return;
        }
    }

    private static byte[] Request(Uri uri, string path, string body, string authorization)
    {
        var method = body.Length == 0 ? "GET" : "POST";
        return Encoding.UTF8.GetBytes($"{method} {path} HTTP/1.1\r\nHost: {uri.Authority}\r\nAuthorization: Basic {authorization}\r\n" +
            $"Content-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}");
    }
}
