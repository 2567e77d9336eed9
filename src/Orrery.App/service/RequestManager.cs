using System.Collections;
using Orrery.App.Core;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.App.Service;

/// Sends POST requests without blocking the frame loop and hands the answer text to the caller's
/// callback, or the failure to its error handler. The most recently created runner serves.
internal sealed class RequestManager : Component
{
    private static RequestManager? instance;

    protected override void OnCreated() => instance = this;

    /// The runner serving now; none before the first is created.
    public static RequestManager? Serving => instance;

    /// Forgets the runner, as a test does when its scene goes.
    internal static void Forget() => instance = null;

    /// The collaborators of the serving runner's scene; none while no runner serves or its scene has none.
    internal static AppServices? ServingScene => instance is { IsDestroyed: false } runner ? runner.FindServices() : null;

    /// With the caller's headers (the astrology service's authorization).
    public static void WebRequestPost(string? url, Dictionary<string, string>? headers, Action<string>? callback,
        Action<RequestError>? errorHandler, byte[]? data)
    {
        if (callback is null || headers is null || string.IsNullOrEmpty(url)) return;
        Start(url, headers, callback, errorHandler, data);
    }

    /// Without authorization: only the JSON content type is sent.
    public static void WebRequestPost(string? url, Action<string>? callback, Action<RequestError>? errorHandler,
        byte[]? data)
    {
        if (callback is null || string.IsNullOrEmpty(url)) return;
        Start(url, new Dictionary<string, string> { ["Content-Type"] = "application/json" }, callback, errorHandler, data);
    }

    private static void Start(string url, Dictionary<string, string> headers, Action<string> callback,
        Action<RequestError>? errorHandler, byte[]? data)
    {
        if (instance is null || instance.IsDestroyed || instance.FindServices()?.Web is null)
        {
            // No address in the line: map request addresses carry the service key.
            Log.Write("RequestManager: no runner, request dropped");
            return;
        }
        instance.StartRoutine(instance.Post(url, headers, callback, errorHandler, data ?? []));
    }

    private IEnumerator Post(string url, Dictionary<string, string> headers, Action<string> callback,
        Action<RequestError>? errorHandler, byte[] bodyRaw)
    {
        var request = this.Services().RequireWeb().Post(url, bodyRaw, headers);
        yield return Wait.Until(() => request.IsDone);
        var failed = request.IsTransportError || request.IsHttpError;
        if (failed && errorHandler is not null)
            errorHandler(new RequestError(request.ErrorText) { Refusal = request.IsHttpError ? RefusalText.Read(request.Text) : "" });
        else callback(request.Text);
    }
}
