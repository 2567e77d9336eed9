namespace Orrery.App.Service;

/// Why a request failed: the platform's error text, such as "HTTP/1.1 404 Not Found".
internal sealed record RequestError(string message)
{
    /// The service read the request and refused what it asked for ("HTTP/1.1 400 Bad Request").
    public bool IsRefusal => message.Split(' ') is [_, "400", ..];

    /// The service's own words for a refusal (the "msg" of its JSON error body), or "" when it gave none.
    public string Refusal { get; init; } = "";
}
