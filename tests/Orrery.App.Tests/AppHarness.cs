using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Shell;
using Orrery.App.Tests.Core;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests;

/// The application's platform for a test: a headless host, scripted HTTP behind the one client,
/// the shipped term tables, a fresh store behind Data, and a scene node holding the request runner.
public sealed class AppHarness : IDisposable
{
    private readonly TempStore _store = new();

    /// With <paramref name="realNetwork"/> the client talks to real sockets (loopback services).
    public AppHarness(DateTime? utcStart = null, string? translationUrl = null, bool realNetwork = false)
    {
        Host = TestHost.Headless(utcStart: utcStart);
        Http = new ScriptedHttp();
        Web = realNetwork ? new WebClient(Host.Loop.Post, null, Http.Activity) : new WebClient(Host.Loop.Post, Http, Http.Activity);
        AppPlatform.Web = Web;
        Localization = new Localization(AppPlatform.TermsFolder, _store.Store,
            translationUrl is null ? null : new MachineTranslator(Web, translationUrl));
        AppPlatform.Localization = Localization;
        Scene = Host.Show(new Node("Scene"));
        Requests = Scene.AddComponent<RequestManager>();
        Defines.Apply(new AppSettings());
        Defines.UseAstrologyService(AstrologyUrl, "612345", "0123456789abcdef0123456789abcdef");
    }

    public const string AstrologyUrl = "https://astro.test";

    public TestHost Host { get; }
    public ScriptedHttp Http { get; }
    public WebClient Web { get; }
    public Localization Localization { get; }
    public Node Scene { get; }
    public RequestManager Requests { get; }
    public Engine.Services.Storage.KeyValueStore Store => _store.Store;

    /// The requests sent to the scripted astrology service, in order.
    public IReadOnlyList<RecordedRequest> AstrologyRequests =>
        Http.Requests.Where(r => r.Url.StartsWith(AstrologyUrl + "/", StringComparison.Ordinal)).ToList();

    /// The menu's back button where the header shows it, a child of <paramref name="parent"/> (the scene
    /// when none), which also takes the menu that hands the button its action.
    public Node AddBackButton(Node? parent = null)
    {
        parent ??= Scene;
        var back = parent.Children.Add(Widgets.Button("Back", new Vector2(-465, 880), new Vector2(110, 110), "<", AppStyle.Navy, AppStyle.Starlight));
        parent.AddComponent(new MenuManager { backButton = back.GetComponent<Button>() });
        return back;
    }

    /// Lets every answer given so far reach the frame loop and the routines that wait for it.
    public void Deliver(int frames = 2)
    {
        if (!Http.Activity.WaitSettled(TimeSpan.FromSeconds(60)))
            throw new TimeoutException("HTTP completions did not reach the frame loop");
        Host.Step(frames);
    }

    public void Dispose()
    {
        Web.Dispose();
        Defines.Apply(new AppSettings());
        RequestManager.instance = null;
        _store.Dispose();
    }
}
