namespace Orrery.App.Shell.Analytics;

/// The app-event client the analytics controller reports through.
internal interface IAppEventsClient
{
    bool IsInitialized { get; }

    void Initialize(Action completed);

    void ActivateApp();

    void LogAppEvent(string name, double? valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters);
}
