using System.Net;
using Orrery.Engine.Services.Web;

namespace Orrery.Engine.Testing;

/// <summary>A message handler that stands in for the network: it records every request and answers it
/// from standing rules, or holds it until the test answers it. Thread-safe.</summary>
public sealed class ScriptedHttp : HttpMessageHandler
{
    private readonly object _gate = new();
    private readonly List<RecordedRequest> _requests = [];
    private readonly List<(Func<RecordedRequest, bool> Match, Func<RecordedRequest, ScriptedAnswer> Answer)> _rules = [];
    private readonly Dictionary<RecordedRequest, TaskCompletionSource<HttpResponseMessage>> _held = [];

    /// <summary>A handler with no rules yet, counting its requests in <paramref name="activity"/> (a new one when null).</summary>
    public ScriptedHttp(HttpActivity? activity = null) => Activity = activity ?? new HttpActivity();

    /// <summary>Shared with the <see cref="WebClient"/> so <see cref="Settle"/> knows what is still moving.</summary>
    public HttpActivity Activity { get; }

    /// <summary>Every request received, in order.</summary>
    public IReadOnlyList<RecordedRequest> Requests { get { lock (_gate) return _requests.ToList(); } }

    /// <summary>Requests held unanswered, in order.</summary>
    public IReadOnlyList<RecordedRequest> Pending { get { lock (_gate) return _held.Keys.ToList(); } }

    /// <summary>Adds a standing rule; later requests that match are answered at once. The first match wins.</summary>
    public ScriptedHttp When(Func<RecordedRequest, bool> match, Func<RecordedRequest, ScriptedAnswer> answer)
    {
        lock (_gate) _rules.Add((match, answer));
        return this;
    }

    /// <summary>Answers every request whose URL contains <paramref name="urlPart"/> with this text.</summary>
    public ScriptedHttp WhenUrl(string urlPart, string body, int status = 200) =>
        When(r => r.Url.Contains(urlPart, StringComparison.Ordinal), _ => ScriptedAnswer.Text(body, status));

    /// <summary>The most recent request whose URL contains <paramref name="urlPart"/>, or null.</summary>
    public RecordedRequest? Last(string urlPart) =>
        Requests.LastOrDefault(r => r.Url.Contains(urlPart, StringComparison.Ordinal));

    /// <summary>Answers a held request.</summary>
    public void Answer(RecordedRequest request, ScriptedAnswer answer)
    {
        TaskCompletionSource<HttpResponseMessage> pending;
        lock (_gate)
        {
            if (!_held.Remove(request, out pending!))
                throw new InvalidOperationException($"{request} is not waiting for an answer");
            request.IsAnswered = true;
        }
        Activity.Released();
        Complete(pending, request, answer);
    }

    /// <summary>Answers a held request with a text body.</summary>
    public void Answer(RecordedRequest request, string body, int status = 200) =>
        Answer(request, ScriptedAnswer.Text(body, status));

    /// <summary>Waits until every answer given so far has been posted to the frame loop's queue.</summary>
    public void Settle()
    {
        if (!Activity.WaitSettled(TestHost.DefaultPatience))
            throw new TimeoutException("HTTP completions did not reach the frame loop");
    }

    /// <inheritdoc />
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancel)
    {
        var request = await Record(message);
        Func<RecordedRequest, ScriptedAnswer>? rule;
        var pending = new TaskCompletionSource<HttpResponseMessage>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
        {
            _requests.Add(request);
            rule = _rules.FirstOrDefault(r => r.Match(request)).Answer;
            if (rule is null) _held.Add(request, pending);
            else request.IsAnswered = true;
        }
        if (rule is null) Activity.Held();
        else Complete(pending, request, rule(request));
        return await pending.Task;
    }

    private static async Task<RecordedRequest> Record(HttpRequestMessage message)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in message.Headers) headers[name] = string.Join(", ", values);
        var body = message.Content is null ? [] : await message.Content.ReadAsByteArrayAsync();
        if (message.Content is not null)
            foreach (var (name, values) in message.Content.Headers)
                if (!name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)) // framing, not content
                    headers[name] = string.Join(", ", values);
        return new RecordedRequest(message.Method.Method, message.RequestUri!.ToString(), headers, body);
    }

    private static void Complete(TaskCompletionSource<HttpResponseMessage> pending, RecordedRequest request,
        ScriptedAnswer answer)
    {
        if (answer.TransportError is { } error)
        {
            pending.SetException(new HttpRequestException(error));
            return;
        }
        var response = new HttpResponseMessage((HttpStatusCode)answer.Status) { Content = new ByteArrayContent(answer.Body) };
        if (answer.ContentType.Length > 0) response.Content.Headers.TryAddWithoutValidation("Content-Type", answer.ContentType);
        pending.SetResult(response);
    }
}
