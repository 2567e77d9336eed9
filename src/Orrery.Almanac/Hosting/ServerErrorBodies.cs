using System.Buffers;
using System.IO.Pipelines;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Orrery.Hosting;

/// <summary>Gives the server's own error answers a JSON body. Kestrel refuses some requests before any middleware
/// sees them (a request line or path too long, headers too large or too many, characters it does not accept,
/// headers too slow) and answers those with an empty body. This connection filter watches what the connection
/// sends and fills in the body of exactly those answers; every other byte passes unchanged.</summary>
internal static partial class ServerErrorBodies
{
    // Kestrel's own error answer, as it writes it with the server header off: status, an empty body, closing.
    [GeneratedRegex(@"HTTP/1\.1 (?<status>[45]\d\d) [^\r\n]*\r\nContent-Length: 0\r\nConnection: close\r\n(?:Date: [^\r\n]*\r\n)?\r\n\z",
        RegexOptions.CultureInvariant)]
    private static partial Regex ServerErrorHead();

    private const int LongestHead = 256;
    private static readonly byte[] HeadStart = "HTTP/1.1 "u8.ToArray();

    /// <summary>Adds the filter to an endpoint; <paramref name="body"/> gives the JSON text for a status.</summary>
    public static ListenOptions UseServerErrorBodies(this ListenOptions listen, Func<int, string> body)
    {
        listen.Use(next => connection => Run(next, connection, body));
        return listen;
    }

    private static async Task Run(ConnectionDelegate next, ConnectionContext connection, Func<int, string> body)
    {
        var transport = connection.Transport;
        var outgoing = new Pipe();
        connection.Transport = new FilteredTransport(transport.Input, outgoing.Writer);
        var forwarding = Forward(outgoing.Reader, transport.Output, body);
        try
        {
            await next(connection);
        }
        finally
        {
            await outgoing.Writer.CompleteAsync();
            await forwarding;
            connection.Transport = transport;
        }
    }

    private static async Task Forward(PipeReader from, PipeWriter to, Func<int, string> body)
    {
        try
        {
            while (true)
            {
                var read = await from.ReadAsync();
                var buffer = read.Buffer;
                if (!buffer.IsEmpty)
                    await Write(buffer, to, body);
                from.AdvanceTo(buffer.End);
                if (read.IsCompleted || read.IsCanceled)
                    break;
            }
        }
        catch (Exception e) when (e is IOException or ConnectionResetException or ObjectDisposedException or InvalidOperationException)
        {
            // The client went away; nothing more can be sent.
        }
        finally
        {
            await from.CompleteAsync();
        }
    }

    private static async ValueTask Write(ReadOnlySequence<byte> buffer, PipeWriter to, Func<int, string> body)
    {
        var (start, status) = FindServerErrorHead(buffer);
        if (status == 0)
        {
            foreach (var segment in buffer)
                await to.WriteAsync(segment);
            return;
        }
        foreach (var segment in buffer.Slice(0, start))
            to.Write(segment.Span);
        var json = Encoding.UTF8.GetBytes(body(status));
        var head = Encoding.ASCII.GetString(buffer.Slice(start).ToArray())
            .Replace("Content-Length: 0\r\n", $"Content-Type: application/json; charset=utf-8\r\nContent-Length: {json.Length}\r\n");
        to.Write(Encoding.ASCII.GetBytes(head));
        await to.WriteAsync(json);
    }

    /// <summary>Where a server error head ends the buffer, and its status; status 0 when none does.</summary>
    private static (long Start, int Status) FindServerErrorHead(ReadOnlySequence<byte> buffer)
    {
        var tailLength = Math.Min(buffer.Length, LongestHead);
        var tail = buffer.Slice(buffer.Length - tailLength).ToArray();
        if (tail.Length < 4 || !tail.AsSpan(tail.Length - 4).SequenceEqual("\r\n\r\n"u8))
            return (0, 0);
        var at = tail.AsSpan().LastIndexOf(HeadStart);
        if (at < 0)
            return (0, 0);
        var match = ServerErrorHead().Match(Encoding.ASCII.GetString(tail, at, tail.Length - at));
        return match.Success && match.Index == 0
            ? (buffer.Length - tailLength + at, int.Parse(match.Groups["status"].ValueSpan))
            : (0, 0);
    }

    private sealed class FilteredTransport(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input { get; } = input;

        public PipeWriter Output { get; } = output;
    }
}
