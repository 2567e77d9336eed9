using System.IO.Pipelines;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Orrery.Hosting;

/// <summary>Gives the server's own error answers a JSON body. Kestrel refuses some requests before any middleware
/// sees them (a request line or path too long, headers too large or too many, characters it does not accept,
/// headers too slow) and answers those with an empty body. This connection filter looks at each block the server
/// writes to the connection and fills in the body of exactly those answers; every other byte passes unchanged and
/// uncopied.</summary>
internal static partial class ServerErrorBodies
{
    // Kestrel's own error answer, as it writes it with the server header off: status, an empty body, closing.
    [GeneratedRegex(@"\AHTTP/1\.1 (?<status>[45]\d\d) [^\r\n]*\r\nContent-Length: 0\r\nConnection: close\r\n(?:Date: [^\r\n]*\r\n)?\r\n\z",
        RegexOptions.CultureInvariant)]
    private static partial Regex ServerErrorHead();

    private const int LongestHead = 256;

    /// <summary>Adds the filter to an endpoint; <paramref name="body"/> gives the JSON text for a status.</summary>
    public static ListenOptions UseServerErrorBodies(this ListenOptions listen, Func<int, string> body)
    {
        listen.Use(next => async connection =>
        {
            var transport = connection.Transport;
            connection.Transport = new FilteredTransport(transport.Input, new FilteredWriter(transport.Output, body));
            try
            {
                await next(connection);
            }
            finally
            {
                connection.Transport = transport;
            }
        });
        return listen;
    }

    /// <summary>The JSON-bodied form of a block that is exactly a server error head, else null.</summary>
    internal static byte[]? Rewrite(ReadOnlySpan<byte> block, Func<int, string> body)
    {
        // Cheap tests first: nearly every block is an ordinary answer or part of one.
        if (block.Length is < 32 or > LongestHead || !block.StartsWith("HTTP/1.1 "u8) || block[9] is not ((byte)'4' or (byte)'5')
            || !block.EndsWith("\r\n\r\n"u8))
            return null;
        var head = Encoding.ASCII.GetString(block);
        var match = ServerErrorHead().Match(head);
        if (!match.Success)
            return null;
        var json = Encoding.UTF8.GetBytes(body(int.Parse(match.Groups["status"].ValueSpan)));
        var filled = head.Replace("Content-Length: 0\r\n",
            $"Content-Type: application/json; charset=utf-8\r\nContent-Length: {json.Length}\r\n");
        return [.. Encoding.ASCII.GetBytes(filled), .. json];
    }

    private sealed class FilteredTransport(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input { get; } = input;

        public PipeWriter Output { get; } = output;
    }

    /// <summary>Hands the server the connection's own buffers and, when a block it wrote is a server error head,
    /// commits the filled-in answer in its place.</summary>
    private sealed class FilteredWriter(PipeWriter inner, Func<int, string> body) : PipeWriter
    {
        private Memory<byte> _handedOut;

        public override Memory<byte> GetMemory(int sizeHint = 0) => _handedOut = inner.GetMemory(sizeHint);

        public override Span<byte> GetSpan(int sizeHint = 0) => (_handedOut = inner.GetMemory(sizeHint)).Span;

        public override void Advance(int bytes)
        {
            var filled = bytes <= _handedOut.Length ? Rewrite(_handedOut.Span[..bytes], body) : null;
            _handedOut = default;
            if (filled is null)
            {
                inner.Advance(bytes);
                return;
            }
            // Nothing was committed yet: the filled-in answer goes where the empty one would have.
            filled.CopyTo(inner.GetSpan(filled.Length));
            inner.Advance(filled.Length);
        }

        public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default) =>
            inner.FlushAsync(cancellationToken);

        public override void CancelPendingFlush() => inner.CancelPendingFlush();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);

        public override bool CanGetUnflushedBytes => inner.CanGetUnflushedBytes;

        public override long UnflushedBytes => inner.UnflushedBytes;
    }
}
