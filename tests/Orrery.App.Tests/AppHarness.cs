using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Tests.Core;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests;

/// The application's platform for a test: a headless host, scripted HTTP behind the one client,
/// the shipped term tables, a fresh store, and a scene node holding the scene's collaborators.
internal sealed class AppHarness : IDisposable
{
    private readonly TempStore _store = new();
    private readonly List<AppScope> _scopes = [];

    /// With <paramref name="realNetwork"/> the client talks to real sockets (loopback services).
    public AppHarness(DateTime? utcStart = null, string? translationUrl = null, bool realNetwork = false)
    {
        Host = TestHost.Headless(utcStart: utcStart);
        Http = new ScriptedHttp();
        Web = realNetwork ? new WebClient(Host.Loop.Post, null, Http.Activity) : new WebClient(Host.Loop.Post, Http, Http.Activity);
        Localization = new Localization(AppPlatform.TermsFolder, _store.Store,
            translationUrl is null ? null : new MachineTranslator(Web, translationUrl));
        var scene = new Node("Scene");
        Scope = scene.AddComponent(new AppScope(new AppServices(
            AppConfig.None.WithAstrologyService(AstrologyUrl, "612345", "0123456789abcdef0123456789abcdef"),
            new UserData(_store.Store), new Navigation()) { Web = Web, Localization = Localization }));
        _scopes.Add(Scope);
        Scene = Host.Show(scene);
    }

    public const string AstrologyUrl = "https://astro.test";

    public TestHost Host { get; }
    public ScriptedHttp Http { get; }
    public WebClient Web { get; }
    public Localization Localization { get; }
    public Node Scene { get; }
    public Engine.Services.Storage.KeyValueStore Store => _store.Store;

    /// The scene's collaborators: a fresh user data object over the test's store, a navigation service
    /// and a configuration pointed at the scripted astrology service.
    public AppScope Scope { get; }

    /// The scene's collaborators; a test swaps one (a seeded random, a recording browser) before the steps that use
    /// it, and every scene that shares the harness's collaborators takes the new ones.
    public AppServices Services
    {
        get => Scope.Services;
        set
        {
            foreach (var scope in _scopes) scope.Services = value;
        }
    }

    public UserData User => Services.User;
    public Navigation Navigation => Services.Navigation;

    /// The scene's configuration; a test points it elsewhere before the requests it changes. Every scene
    /// that shares the harness's collaborators takes the new one.
    public AppConfig Config
    {
        get => Services.Config;
        set => Services = Services with { Config = value };
    }

    /// Gives another scene root (a whole main scene) the harness's collaborators.
    public AppScope ShareScope(Node root)
    {
        var scope = root.AddComponent(new AppScope(Services));
        _scopes.Add(scope);
        return scope;
    }

    /// The requests sent to the scripted astrology service, in order.
    public IReadOnlyList<RecordedRequest> AstrologyRequests =>
        Http.Requests.Where(r => r.Url.StartsWith(AstrologyUrl + "/", StringComparison.Ordinal)).ToList();

    /// The header's back button where the header shows it, a child of <paramref name="parent"/> (the scene
    /// when none), hidden until a page borrows it from the scene's navigation.
    public Node AddBackButton(Node? parent = null)
    {
        parent ??= Scene;
        var back = parent.Children.Add(Widgets.Button("Back", new Vector2(-465, 880), new Vector2(110, 110), "<", AppStyle.Navy, AppStyle.Starlight));
        back.Hide();
        Navigation.AttachBackButton(back.GetComponent<Button>());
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
        _store.Dispose();
    }
}
