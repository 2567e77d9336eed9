using Orrery.Engine.Services;

namespace Orrery.App.Core;

/// The run's app events: a few user actions reported through one client. Made once per run, so a
/// rebuilt main scene shares it; the first analytics controller of the run claims it and starts the client.
internal sealed class AppEvents(IAppEventsClient client)
{
    public IAppEventsClient Client { get; } = client;

    /// True once an analytics controller has claimed the run's events.
    public bool IsClaimed { get; private set; }

    /// None reported anywhere: for scenes that have no analytics of their own.
    public static AppEvents Silent() => new(new NoEvents());

    /// True for the first caller only.
    public bool Claim()
    {
        if (IsClaimed) return false;
        IsClaimed = true;
        return true;
    }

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

    private static IReadOnlyList<KeyValuePair<string, object>> Table(string contentId, string description) => new[]
    {
        new KeyValuePair<string, object>("fb_content_id", contentId),
        new KeyValuePair<string, object>("fb_description", description),
        new KeyValuePair<string, object>("fb_success", 1),
    };

    private void Send(string name, IReadOnlyList<KeyValuePair<string, object>> table) => Client.LogAppEvent(name, null, table);

    private sealed class NoEvents : IAppEventsClient
    {
        public bool IsInitialized { get; private set; }

        public void Initialize(Action completed)
        {
            IsInitialized = true;
            completed();
        }

        public void ActivateApp() { }

        public void LogAppEvent(string name, double? valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters) { }
    }
}
