/*
 * Checks which events the analytics controller sends, with which parameter tables, and that one
 * controller serves a whole run. The constructor swaps a recording client into the harness
 * services and redirects the static log to a string, so it must run before a controller is
 * created. Create then adds a controller to a scene and steps one frame, after which
 * initialisation and activation can be asserted. Dispose puts the former log output back.
 */
using Orrery.App.Core;
using Orrery.App.Shell.Analytics;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Shell.Analytics;

/// The analytics controller's events and parameter tables, and the one controller of a run.
[Collection(AppGlobalsCollection.Name)]
public sealed class AnalyticsControllerTests : IDisposable
{
    private readonly AppHarness _app = new();
    private readonly RecordingEventsClient _client = new();
    private readonly TextWriter _formerLog = Log.Output;
    private readonly StringWriter _log = new();

    public AnalyticsControllerTests()
    {
        // The with expression replaces the events alone and keeps the harness's other services.
        _app.Services = _app.Services with { Events = new AppEvents(_client) };
        Log.Output = _log;
        Log.Enabled = true;
    }

    public void Dispose()
    {
        Log.Output = _formerLog;
        _app.Dispose();
    }

    private AnalyticsController Create(Node scene)
    {
        var controller = scene.Children.Add(new Node("Analytics")).AddComponent(new AnalyticsController());
        // The controller does its start-up work during this frame, so anything that influences it
        // must be set before Create is called.
        _app.Host.Step();
        return controller;
    }

    /// <summary>
    /// The order of the keys is part of the check. The success value must be an int exactly, since
    /// a boolean or a long would be written or compared differently.
    /// </summary>
    private static void AssertTable(IReadOnlyList<KeyValuePair<string, object>> table, string contentId, string description)
    {
        Assert.Equal(["fb_content_id", "fb_description", "fb_success"], table.Select(p => p.Key));
        Assert.Equal(contentId, table[0].Value);
        Assert.Equal(description, table[1].Value);
        Assert.Equal(1, Assert.IsType<int>(table[2].Value));
    }

    [Fact]
    public void No_stars_send_nothing_and_four_stars_send_the_rate_event_then_Stars_with_one_table()
    {
        var analytics = Create(_app.Scene);
        // Zero and negative ratings are dropped before they reach the client.
        analytics.LogStarsEvent(0);
        analytics.LogStarsEvent(-2);
        Assert.Empty(_client.Logged);

        analytics.LogStarsEvent(4);
        Assert.Equal(["fb_mobile_rate", "Stars"], _client.Logged.Select(e => e.Name));
        // Both events carry the same table instance, not equal copies; the file client's tests
        // rely on a rating sent under two names being written once.
        Assert.Same(_client.Logged[0].Parameters, _client.Logged[1].Parameters);
        AssertTable(_client.Logged[0].Parameters, "Rated 4", "...");
        Assert.All(_client.Logged, e => Assert.Null(e.Value));
        // The log line is written for all three calls, including the two that sent nothing. Trim
        // removes the carriage return that Windows line ends leave after the split.
        Assert.Equal(3, _log.ToString().Split('\n').Count(l => l.Trim() == "LogStarsEvent"));
    }

    [Theory]          // operation, event name, content id, description
    [InlineData("reply0", "Leave Reply Button", "Reply Clicked Rated 0", "Click reply button and collect stars above")]
    [InlineData("reply5", "Leave Reply Button", "Reply Clicked Rated 5", "Click reply button and collect stars above")]
    [InlineData("sign", "Signs", "Sign: LEO", "Signs")]
    [InlineData("read", "Read Button", "Read button taped", "...")]
    public void Each_other_operation_sends_one_event_with_its_table(string operation, string name, string contentId, string description)
    {
        var analytics = Create(_app.Scene);
        // The default arm is the read operation, so a misspelt name in the data would run that one
        // and fail on the event name.
        Action send = operation switch
        {
            "reply0" => () => analytics.LogLeaveReplyEvent(0),
            "reply5" => () => analytics.LogLeaveReplyEvent(5),
            "sign" => () => analytics.LogSetSignsEvent("LEO"),
            _ => analytics.LogReadEvent,
        };
        send();
        var sent = Assert.Single(_client.Logged);
        Assert.Equal(name, sent.Name);
        Assert.Null(sent.Value);
        AssertTable(sent.Parameters, contentId, description);
    }

    [Fact]
    public void The_first_controller_initialises_the_client_and_reports_an_activation()
    {
        Create(_app.Scene);
        Assert.Equal((1, 1), (_client.Initializations, _client.Activations));
        Assert.Contains("Analytics initialised", _log.ToString());
    }

    [Fact]
    public void A_client_that_fails_to_initialise_reports_no_activation_but_still_takes_events()
    {
        // Has to come before Create, because the client is initialised there.
        _client.InitializeSucceeds = false;
        var analytics = Create(_app.Scene);
        Assert.Equal(0, _client.Activations);
        Assert.Contains("error: ", _log.ToString());
        // A failed initialisation suppresses the activation, but events are still passed on to the
        // client.
        analytics.LogReadEvent();
        Assert.Single(_client.Logged);
    }

    [Fact]
    public void A_second_controller_in_a_later_scene_destroys_itself_and_the_first_keeps_reporting()
    {
        // With the client already initialised, the controller skips that step and only reports the
        // activation: 0 initialisations, 1 activation.
        _client.IsInitialized = true;
        var first = Create(_app.Scene);
        Assert.Equal(0, _client.Initializations);
        Assert.Equal(1, _client.Activations);

        // The later scene has the run's events, as a main scene built again does.
        var later = new Node("LaterScene");
        // Sharing the scope gives the later scene the same AppEvents, and this is how the second
        // controller can find them already claimed.
        _app.ShareScope(later);
        var second = Create(_app.Host.Show(later));
        _app.Host.Step();

        Assert.True(second.Node.IsDestroyed);
        Assert.Null(later.Find("Analytics"));
        Assert.Contains("Analytics Destroyed", _log.ToString());
        Assert.False(first.Node.IsDestroyed);
        // The count is still 1, so the second controller went away without reporting an activation
        // of its own.
        Assert.Equal(1, _client.Activations);
        first.LogReadEvent();
        Assert.Single(_client.Logged);
    }

    [Fact]
    public void The_runs_events_are_claimed_by_the_first_controller_only()
    {
        var events = new AppEvents(_client);
        // The first claim wins and later ones get false. Nothing here releases a claim, so it
        // belongs to the AppEvents object and not to a scene.
        Assert.True(events.Claim());
        Assert.False(events.Claim());
        Assert.True(events.IsClaimed);
    }
}
