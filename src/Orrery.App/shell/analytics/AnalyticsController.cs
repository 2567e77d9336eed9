using Orrery.App.Core;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.App.Shell.Analytics;

/// Reports a few user actions as app events. The first controller stays for the whole run and
/// survives scene changes; any later one destroys itself.
internal class AnalyticsController : Component
{
    private static AnalyticsController? _instance;

    /// The client every controller reports through; Program and tests choose it.
    public static IAppEventsClient Client { get; set; } = new AppEventsFile();

    /// Stores a controller only while none is held; later values are ignored.
    public static AnalyticsController? Instance
    {
        get => _instance;
        set => _instance ??= value;
    }

    internal static void ForgetInstance() => _instance = null;

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            Destroy();
            Node.Destroy();
            return;
        }
        Instance = this;
        if (Client.IsInitialized) Client.ActivateApp();
        else Client.Initialize(InitCallback);
        Loop?.Scenes.KeepAcrossScenes(Node);
    }

    protected override void OnDestroyed() => Log.Write(Node.Name + " Destroyed");

    public void LogSetSignsEvent(string signName)
    {
        Log.Write(nameof(LogSetSignsEvent));
        Send("Signs", Table("Sign: " + signName, "Signs"));
    }

    public void LogStarsEvent(int ratedStars)
    {
        Log.Write(nameof(LogStarsEvent));
        if (ratedStars < 1) return;
        var table = Table("Rated " + ratedStars, "...");
        Send("fb_mobile_rate", table);
        Send("Stars", table);
    }

    public void LogLeaveReplyEvent(int starsRated)
    {
        Log.Write(nameof(LogLeaveReplyEvent));
        Send("Leave Reply Button", Table("Reply Clicked Rated " + starsRated, "Click reply button and collect stars above"));
    }

    public void LogReadEvent()
    {
        Log.Write(nameof(LogReadEvent));
        Send("Read Button", Table("Read button taped", "..."));
    }

    private void InitCallback()
    {
        if (Client.IsInitialized)
        {
            Client.ActivateApp();
            Log.Write("Analytics initialised");
        }
        else Log.Error("Failed to initialise the analytics client");
    }

    private static IReadOnlyList<KeyValuePair<string, object>> Table(string contentId, string description) => new[]
    {
        new KeyValuePair<string, object>("fb_content_id", contentId),
        new KeyValuePair<string, object>("fb_description", description),
        new KeyValuePair<string, object>("fb_success", 1),
    };

    private static void Send(string name, IReadOnlyList<KeyValuePair<string, object>> table) =>
        Client.LogAppEvent(name, null, table);
}
