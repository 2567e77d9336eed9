namespace Orrery.App.Service;

/// Why a service gave no answer a page can show.
internal enum ServiceFailureKind
{
    /// No address is configured for the service, so nothing was asked.
    NotConfigured,
    /// The request never got an answer: no network, no server, a broken connection.
    Unreachable,
    /// The service answered with an error status.
    Refused,
    /// The answer came but is not the record the operation gives.
    Unreadable,
}

/// A failed request: what kind of failure, the platform's or the reader's text, and the HTTP status when the
/// service answered one (0 otherwise). The text never holds the request's address, which may carry a key.
internal sealed record ServiceFailure(ServiceFailureKind Kind, string Message, int Status = 0)
{
    /// The service read the request and refused what it asked for (400).
    public bool IsRefusal => Kind == ServiceFailureKind.Refused && Status == 400;

    /// The service's own words for a refusal (the "msg" of its JSON error body), or "" when it gave none.
    public string Refusal { get; init; } = "";
}
