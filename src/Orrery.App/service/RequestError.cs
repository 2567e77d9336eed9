namespace Orrery.App.Service;

/// Why a request failed: the platform's error text, such as "HTTP/1.1 404 Not Found".
public sealed record RequestError(string message);
