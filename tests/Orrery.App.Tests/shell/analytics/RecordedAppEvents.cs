using Orrery.App.Core;


namespace Orrery.App.Tests.Shell.Analytics;

/// An app-events client that keeps what was sent: event name and content id.
public sealed class RecordedAppEvents : IAppEventsClient
{
    public List<(string Name, string ContentId)> Sent { get; } = [];

    public bool IsInitialized => true;

    public void Initialize(Action completed) => completed();

    public void ActivateApp() { }

    public void LogAppEvent(string name, double? valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Sent.Add((name, (string)parameters.First(p => p.Key == "fb_content_id").Value));
}
