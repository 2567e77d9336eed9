/*
 * Writes the given parts to a socket, collects what comes back until the connection ends, and cuts
 * the bytes into separate answers. Splitting walks the text with one position that moves past each
 * head and body, whether the body is chunked or has a declared length. Several answers on one
 * connection therefore come back in the order they arrived.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Orrery.Hosting.Tests;

/// <summary>Requests written byte for byte over a TCP connection, for what an HTTP client library will not send;
/// the answers are read until the server closes.</summary>
internal static class RawHttp
{
    /// <summary>
    /// Returns only when the server closes the connection, so end with a request that makes it
    /// close, or the call waits for the server's idle timeout.
    /// </summary>
    public static async Task<List<RawAnswer>> Exchange(string baseUrl, params IEnumerable<byte[]> parts)
    {
        var uri = new Uri(baseUrl);
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(uri.Host, uri.Port);
        await using var stream = tcp.GetStream();
        try
        {
            foreach (var part in parts)
                await stream.WriteAsync(part);
        }
        catch (IOException)
        {
            // The server may close before taking all of a refused request; its answer is still there to read.
        }
        using var received = new MemoryStream();
        try
        {
            // A reset can arrive after the answer. What was copied before it stays in the buffer
            // and is still split.
            await stream.CopyToAsync(received);
        }
        catch (IOException)
        {
        }
        return Split(received.ToArray());
    }

    public static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);

    private static List<RawAnswer> Split(byte[] bytes)
    {
        var answers = new List<RawAnswer>();
        var text = Encoding.UTF8.GetString(bytes);
        var at = 0;
        while (at < text.Length)
        {
            // A head without its closing blank line is dropped, so a cut-off answer is not
            // counted.
            var headEnd = text.IndexOf("\r\n\r\n", at, StringComparison.Ordinal);
            if (headEnd < 0)
                break;
            var lines = text[at..headEnd].Split("\r\n");
            var headers = lines.Skip(1).Select(l => l.Split(": ", 2)).ToDictionary(h => h[0], h => h[1], StringComparer.OrdinalIgnoreCase);
            var status = int.Parse(lines[0].Split(' ')[1]);
            // An answer with neither a length nor chunks is taken to have an empty body.
            var length = headers.TryGetValue("Content-Length", out var declared) ? int.Parse(declared) : 0;
            var body = headers.ContainsKey("Transfer-Encoding") ? Unchunk(text, headEnd + 4, out at) : text.Substring(headEnd + 4, length);
            if (!headers.ContainsKey("Transfer-Encoding"))
                at = headEnd + 4 + length;
            answers.Add(new RawAnswer(status, headers, body));
        }
        return answers;
    }

    /// <summary>
    /// Joins the chunks and sets end just past the final blank line. For "5\r\nhello\r\n0\r\n\r\n"
    /// read from 0, the data starts at 3, the next size line at 10, and end is 15.
    /// </summary>
    private static string Unchunk(string text, int at, out int end)
    {
        var body = new StringBuilder();
        while (true)
        {
            var lineEnd = text.IndexOf("\r\n", at, StringComparison.Ordinal);
            var size = Convert.ToInt32(text[at..lineEnd], 16);
            at = lineEnd + 2;
            if (size == 0)
            {
                end = at + 2;
                return body.ToString();
            }
            body.Append(text, at, size);
            at += size + 2;
        }
    }
}

internal sealed record RawAnswer(int Status, IReadOnlyDictionary<string, string> Headers, string Body)
{
    /// <summary>
    /// Parses anew on each access and throws if the body is not JSON, which fails the test that
    /// reads it.
    /// </summary>
    public JsonElement Json => JsonDocument.Parse(Body).RootElement;
}
