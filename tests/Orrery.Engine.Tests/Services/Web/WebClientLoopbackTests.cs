/*
 * Runs WebClient over real sockets, with an HttpListener in the same process playing the server. A
 * test starts a request, takes it from the listener and answers it, then waits for the client's
 * Activity to settle and drains MainQueue, because the outcome is asserted only after the queued
 * completion has run. Listen and FreePort find a port for each instance, Reply sends a whole
 * answer, and WriteUntilRefused measures how much of an oversized one the client lets through.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Orrery.Engine.Services.Web;
using WebClient = Orrery.Engine.Services.Web.WebClient;

namespace Orrery.Engine.Tests.Services.Web;

/// <summary>The real network path: a listener on 127.0.0.1 and the default handler.</summary>
public sealed class WebClientLoopbackTests : IDisposable
{
    private readonly HttpListener _listener;
    private readonly string _base;
    private readonly MainQueue _main = new();
    private readonly WebClient _web;

    public WebClientLoopbackTests()
    {
        (_listener, _base) = Listen();
        _web = new WebClient(_main.Post);
    }

    public void Dispose()
    {
        _web.Dispose();
        _listener.Close();
    }

    [Fact]
    public async Task A_post_over_loopback_completes_on_the_thread_that_drains_the_queue()
    {
        int? completionThread = null;
        var request = _web.Post(_base + "v1/echo", Encoding.UTF8.GetBytes("ping ✓"),
            [new("Content-Type", "application/json")], _ => completionThread = Environment.CurrentManagedThreadId);

        var context = await _listener.GetContextAsync();
        var body = await new StreamReader(context.Request.InputStream, Encoding.UTF8).ReadToEndAsync();
        Assert.Equal(("POST", "application/json"), (context.Request.HttpMethod, context.Request.ContentType));
        await Reply(context, 200, "pong: " + body);

        // Settling covers the network work but not the callback, which is still queued; that is
        // why completionThread must be null here.
        Assert.True(_web.Activity.WaitSettled(TimeSpan.FromSeconds(60)));
        Assert.Null(completionThread);
        // Read after the awaits, because the test may have resumed on a different pool thread from
        // the one it began on.
        var drainingThread = Environment.CurrentManagedThreadId;
        _main.Drain();
        Assert.Equal(drainingThread, completionThread);
        Assert.Equal("pong: ping ✓", request.Text);
    }

    [Fact]
    public async Task A_404_over_loopback_is_an_http_error()
    {
        var request = _web.Get(_base + "nothing");
        await Reply(await _listener.GetContextAsync(), 404, "gone");
        Assert.True(_web.Activity.WaitSettled(TimeSpan.FromSeconds(60)));
        _main.Drain();
        Assert.True(request.IsHttpError);
        Assert.Equal("HTTP/1.1 404 Not Found", request.ErrorText);
        Assert.Equal("gone", request.Text);
    }

    [Fact]
    public void A_closed_port_is_a_transport_error()
    {
        // FreePort has already released its port, so nothing is listening there and the connection
        // fails.
        var request = _web.Get($"http://127.0.0.1:{FreePort()}/");
        Assert.True(_web.Activity.WaitSettled(TimeSpan.FromSeconds(60)));
        _main.Drain();
        Assert.True(request.IsTransportError);
        Assert.NotEmpty(request.ErrorText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_text_answer_past_two_mebibytes_fails_and_is_read_no_further(bool isChunked)
    {
        // 32 times the 2 MiB limit, so that data sitting in socket buffers stays well below the
        // half allowed at the end.
        const long offered = 64L * 1024 * 1024;
        var request = _web.Get(_base + "huge");
        var context = await _listener.GetContextAsync();
        // With a declared length the client can tell the size before the body; with chunks it can
        // only find out by counting what arrives.
        context.Response.SendChunked = isChunked;
        if (!isChunked) context.Response.ContentLength64 = offered;
        var written = await WriteUntilRefused(context.Response.OutputStream, offered);

        Assert.True(_web.Activity.WaitSettled(TimeSpan.FromSeconds(60)));
        _main.Drain();
        Assert.True(request.IsTransportError);
        Assert.Contains("larger than 2 MB", request.ErrorText);
        Assert.Empty(request.Text);
        // The client closed the connection: most of what was offered could never be sent.
        Assert.True(written < offered / 2, $"{written} bytes were taken");
    }

    [Fact]
    public async Task A_text_answer_of_exactly_two_mebibytes_arrives_whole()
    {
        var request = _web.Get(_base + "big");
        // ASCII, so characters equal bytes and the body is exactly at the limit, which is still
        // accepted.
        var text = new string('a', WebClient.MaxTextBytes);
        var context = await _listener.GetContextAsync();
        // Set before Reply, which then leaves out the content length.
        context.Response.SendChunked = true;
        await Reply(context, 200, text);
        Assert.True(_web.Activity.WaitSettled(TimeSpan.FromSeconds(60)));
        _main.Drain();
        Assert.True(request.IsSuccess);
        Assert.Equal(WebClient.MaxTextBytes, request.Text.Length);
    }

    private static async Task<long> WriteUntilRefused(Stream output, long length)
    {
        var chunk = new byte[64 * 1024];
        long written = 0;
        try
        {
            while (written < length)
            {
                await output.WriteAsync(chunk);
                // Counted only after the write succeeds, so the chunk that was refused is not
                // included.
                written += chunk.Length;
            }
            // Inside the try because closing can also fail once the client has dropped the
            // connection; that is an expected end here.
            output.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
        return written;
    }

    private static async Task Reply(HttpListenerContext context, int status, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        context.Response.StatusCode = status;
        // A declared length and chunking are two exclusive ways to mark the end of a body, so the
        // length is set only without chunking.
        if (!context.Response.SendChunked) context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }

    // A port found free can be taken by another process before the listener binds it, on a busy machine running
    // many test assemblies; another free port is then tried.
    private static (HttpListener, string) Listen()
    {
        // Failures one to nine close the listener and try another port; the tenth does not match
        // the filter, so its exception reaches the test.
        for (var attempt = 1; ; attempt++)
        {
            var prefix = $"http://127.0.0.1:{FreePort()}/";
            var listener = new HttpListener();
            listener.Prefixes.Add(prefix);
            try
            {
                listener.Start();
                return (listener, prefix);
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. It is read while the socket is open and
        // released on return, so another process may take it before the caller uses it.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }
}
