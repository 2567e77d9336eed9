/*
 * Stands in for the app-events client and lets a test decide through InitializeSucceeds how
 * initialization ends. The callback runs before Initialize returns, on failure as on success, so a
 * test has nothing to wait for.
 */
using Orrery.App.Core;


namespace Orrery.App.Tests.Shell.Analytics;

/// An app-event client that keeps what it was told, in order.
internal sealed class RecordingEventsClient : IAppEventsClient
{
    public bool IsInitialized { get; set; }
    public bool InitializeSucceeds { get; set; } = true;
    public int Activations { get; private set; }
    public int Initializations { get; private set; }
    public List<(string Name, double? Value, IReadOnlyList<KeyValuePair<string, object>> Parameters)> Logged { get; } = [];

    public void Initialize(Action completed)
    {
        Initializations++;
        // Set before the callback runs, so a callback that reads IsInitialized sees the outcome.
        IsInitialized = InitializeSucceeds;
        completed();
    }

    public void ActivateApp() => Activations++;

    public void LogAppEvent(string name, double? valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Logged.Add((name, valueToSum, parameters));
}
