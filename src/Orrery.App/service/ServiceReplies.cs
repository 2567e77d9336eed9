using System.Text.Json;
using Orrery.Engine.Services;
using Orrery.Engine.Services.Json;
using Orrery.Engine.Services.Web;

namespace Orrery.App.Service;

/// What the typed service clients share: an answer read into its record, and a failed request told as a typed failure.
internal static class ServiceReplies
{
    /// The services' members are snake_case; a record's PascalCase members map onto them by this policy.
    public static readonly JsonNamingPolicy WireNames = JsonNamingPolicy.SnakeCaseLower;

    /// The record, or <see cref="ServiceFailureKind.Unreadable"/> saying what did not fit.
    public static ServiceAnswer<T> Read<T>(string text, string what) where T : class
    {
        if (JsonReader.TryRead(text, out T record, out var error, WireNames) && record is not null) return ServiceAnswer<T>.Of(record);
        Log.Write($"{typeof(T).Name}: {error}");
        return ServiceAnswer<T>.Fail(new ServiceFailure(ServiceFailureKind.Unreadable, what + ": " + error));
    }

    /// The answer of a finished request: its record when it succeeded, else the failure.
    public static ServiceAnswer<T> Answer<T>(WebRequest request, string what) where T : class =>
        request.IsSuccess ? Read<T>(request.Text, what) : ServiceAnswer<T>.Fail(Failure(request, what));

    /// <paramref name="what"/> names the operation, never its address: a map address carries the service key.
    public static ServiceFailure Failure(WebRequest request, string what)
    {
        Log.Write(what + ": " + request.ErrorText);
        return request.IsTransportError
            ? new ServiceFailure(ServiceFailureKind.Unreachable, request.ErrorText)
            : new ServiceFailure(ServiceFailureKind.Refused, request.ErrorText, request.StatusCode) { Refusal = RefusalText.Read(request.Text) };
    }

    public static ServiceFailure NotConfigured(string service) =>
        new(ServiceFailureKind.NotConfigured, "no " + service + " service is configured");
}
