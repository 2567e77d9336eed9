namespace Orrery.App.Core;

/// The app-event client the run's app events are reported through.
internal interface IAppEventsClient
{
    bool IsInitialized { get; }

    void Initialize(Action completed);

    void ActivateApp();

    void LogAppEvent(string name, double? valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters);
}
