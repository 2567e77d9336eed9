using Orrery.App.Core;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.App.Shell.Analytics;

/// Starts the client of the run's <see cref="AppEvents"/> and reports through it. The first controller of the run stays for
/// the whole run and survives scene changes; any later one destroys itself.
internal class AnalyticsController : Component
{
    // Taken from the scene it is created in: kept across scenes, the controller is in none afterwards.
    private AppEvents _events = null!;

    protected override void OnCreated()
    {
        _events = this.Services().Events;
        if (!_events.Claim())
        {
            Destroy();
            Node.Destroy();
            return;
        }
        var client = _events.Client;
        if (client.IsInitialized) client.ActivateApp();
        else client.Initialize(() => Initialized(client));
        Loop?.Scenes.KeepAcrossScenes(Node);
    }

    protected override void OnDestroyed() => Log.Write(Node.Name + " Destroyed");

    public void LogSetSignsEvent(string signName) => _events.LogSetSignsEvent(signName);

    public void LogStarsEvent(int ratedStars) => _events.LogStarsEvent(ratedStars);

    public void LogLeaveReplyEvent(int starsRated) => _events.LogLeaveReplyEvent(starsRated);

    public void LogReadEvent() => _events.LogReadEvent();

    private static void Initialized(IAppEventsClient client)
    {
        if (client.IsInitialized)
        {
            client.ActivateApp();
            Log.Write("Analytics initialised");
        }
        else Log.Error("Failed to initialise the analytics client");
    }
}
