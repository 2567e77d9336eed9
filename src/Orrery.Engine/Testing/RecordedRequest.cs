using System.Text;

namespace Orrery.Engine.Testing;

/// <summary>A request as the scripted handler saw it. Header names match case-insensitively.</summary>
public sealed class RecordedRequest
{
    internal RecordedRequest(string method, string url, IReadOnlyDictionary<string, string> headers, byte[] body)
    {
        Method = method;
        Url = url;
        Headers = headers;
        Body = body;
    }

    /// <summary>"GET", "POST" or another HTTP method, as sent.</summary>
    public string Method { get; }

    /// <summary>The absolute address the request went to.</summary>
    public string Url { get; }

    /// <summary>Request and body headers in the order sent (without the framing Content-Length), values of one
    /// name joined by ", ".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    /// <summary>The body bytes as sent; empty when there was none.</summary>
    public byte[] Body { get; }

    /// <summary>The body as UTF-8 text.</summary>
    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>Whether the answer was given yet.</summary>
    public bool IsAnswered { get; internal set; }

    /// <inheritdoc />
    public override string ToString() => $"{Method} {Url}";
}
