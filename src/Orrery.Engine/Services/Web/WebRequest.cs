using Orrery.Engine.Loop;

namespace Orrery.Engine.Services.Web;

/// <summary>One HTTP request and, once <see cref="IsDone"/>, its outcome. The outcome fields are written
/// on the frame loop's thread, just before the completion callback runs.</summary>
public sealed class WebRequest : IWaitable
{
    internal WebRequest(string method, string url)
    {
        Method = method;
        Url = url;
    }

    /// <summary>"GET" or "POST".</summary>
    public string Method { get; }

    /// <summary>The absolute address asked.</summary>
    public string Url { get; }

    /// <summary>True once the outcome is known; step routines wait on it.</summary>
    public bool IsDone { get; private set; }

    /// <summary>No answer arrived (no connection, bad address, lost connection) or its data was unusable.</summary>
    public bool IsTransportError { get; private set; }

    /// <summary>An answer arrived with a status of 400 or above.</summary>
    public bool IsHttpError { get; private set; }

    /// <summary>Neither a transport error nor an HTTP error.</summary>
    public bool IsSuccess => IsDone && !IsTransportError && !IsHttpError;

    /// <summary>The HTTP status code, or 0 when no answer arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why the request failed, such as "HTTP/1.1 404 Not Found"; empty on success.</summary>
    public string ErrorText { get; private set; } = "";

    /// <summary>The answer's body decoded as UTF-8 (also for error statuses); empty when none arrived, and for a
    /// picture request unless it was answered with an error status.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The answer's raw body.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The decoded picture of a picture request that succeeded, else null.</summary>
    public DecodedPicture? Picture { get; private set; }

    internal void Complete(WebOutcome outcome)
    {
        IsTransportError = outcome.IsTransportError;
        IsHttpError = outcome.IsHttpError;
        StatusCode = outcome.StatusCode;
        ErrorText = outcome.ErrorText;
        Bytes = outcome.Bytes;
        Text = outcome.Text;
        Picture = outcome.Picture;
        IsDone = true;
    }
}
