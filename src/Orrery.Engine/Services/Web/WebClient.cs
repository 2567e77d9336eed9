using System.Net.Http.Headers;
using System.Text;

namespace Orrery.Engine.Services.Web;

/// <summary>HTTP over one shared <see cref="HttpClient"/>. Requests run in the background and their
/// completions are handed to <c>post</c>, which runs them on the frame loop's thread.</summary>
public sealed class WebClient : IDisposable
{
    /// <summary>Largest picture download accepted, in bytes.</summary>
    public const int MaxPictureBytes = 10 * 1024 * 1024;

    /// <summary>Largest text answer accepted, in bytes; a larger one fails as a transport error.</summary>
    public const int MaxTextBytes = 2 * 1024 * 1024;

    private readonly HttpClient _http;
    private readonly Action<Action> _post;
    private readonly HttpActivity _activity;

    /// <summary>Creates the client; <paramref name="handler"/> replaces the network (tests script it).</summary>
    public WebClient(Action<Action> post, HttpMessageHandler? handler = null, HttpActivity? activity = null)
    {
        _post = post;
        _http = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        _activity = activity ?? new HttpActivity();
    }

    /// <summary>The counters of requests in flight, for tests that wait for answers.</summary>
    public HttpActivity Activity => _activity;

    /// <summary>Starts a POST of <paramref name="body"/> (raw bytes; none gives an empty body); its answer may be
    /// at most 2 MiB.</summary>
    public WebRequest Post(string url, byte[]? body, IEnumerable<KeyValuePair<string, string>>? headers,
        Action<WebRequest>? completed = null) =>
        Start(HttpMethod.Post, url, body ?? [], headers, WebTransfer.ReadWhole, completed);

    /// <summary>Starts a GET whose answer (at most 2 MiB) is kept as text and bytes.</summary>
    public WebRequest Get(string url, IEnumerable<KeyValuePair<string, string>>? headers = null,
        Action<WebRequest>? completed = null) =>
        Start(HttpMethod.Get, url, null, headers, WebTransfer.ReadWhole, completed);

    /// <summary>Starts a GET whose answer is decoded as a PNG or JPEG picture of at most 10 MB.</summary>
    public WebRequest GetPicture(string url, Action<WebRequest>? completed = null) =>
        Start(HttpMethod.Get, url, null, null, WebTransfer.ReadPicture, completed);

    /// <inheritdoc />
    public void Dispose() => _http.Dispose();

    private WebRequest Start(HttpMethod method, string url, byte[]? body,
        IEnumerable<KeyValuePair<string, string>>? headers, Func<HttpResponseMessage, Task<WebOutcome>> read,
        Action<WebRequest>? completed)
    {
        var request = new WebRequest(method.Method, url ?? "");
        _activity.Started();
        var message = BuildMessage(method, url, body, headers, out var error);
        if (message is null) Deliver(request, WebOutcome.TransportError(error), completed);
        else _ = RunAsync(request, message, read, completed);
        return request;
    }

    private async Task RunAsync(WebRequest request, HttpRequestMessage message,
        Func<HttpResponseMessage, Task<WebOutcome>> read, Action<WebRequest>? completed)
    {
        WebOutcome outcome;
        try
        {
            using (message)
            using (var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead))
                outcome = await read(response);
        }
        catch (Exception e) // whatever goes wrong in the background must still complete the request
        {
            outcome = WebOutcome.TransportError(WebTransfer.Describe(e));
        }
        Deliver(request, outcome, completed);
    }

    private void Deliver(WebRequest request, WebOutcome outcome, Action<WebRequest>? completed)
    {
        _post(() =>
        {
            request.Complete(outcome);
            completed?.Invoke(request);
        });
        _activity.Finished();
    }

    private static HttpRequestMessage? BuildMessage(HttpMethod method, string? url, byte[]? body,
        IEnumerable<KeyValuePair<string, string>>? headers, out string error)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            error = $"only http and https addresses can be fetched, not '{url}'";
            return null;
        }
        var message = new HttpRequestMessage(method, uri);
        if (body is not null) message.Content = new ByteArrayContent(body);
        foreach (var (name, value) in headers ?? [])
        {
            if (!AddHeader(message, name, value))
            {
                message.Dispose();
                error = $"the header '{name}' cannot be sent";
                return null;
            }
        }
        error = "";
        return message;
    }

    private static bool AddHeader(HttpRequestMessage message, string name, string value)
    {
        // Content headers such as Content-Type belong to the body, not to the request.
        if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
        {
            message.Content ??= new ByteArrayContent([]);
            message.Content.Headers.Remove(name);
            return message.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return message.Headers.TryAddWithoutValidation(name, value);
    }
}
