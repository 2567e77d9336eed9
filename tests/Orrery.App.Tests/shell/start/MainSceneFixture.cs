using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Shell.Analytics;
using Orrery.App.Shell.Menu;
using Orrery.App.Shell.Start;
using Orrery.App.Tests.Shell.Analytics;
using Orrery.Engine.Services.Audio;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Shell.Start;

/// The whole main scene headless, with recorded analytics, sounds and browser openings.
internal sealed class MainSceneFixture : IDisposable
{

    /// With <paramref name="realNetwork"/> the scene talks to real sockets (embedded services over loopback).
    public MainSceneFixture(string storedSign = "", bool realNetwork = false)
    {
        App = new AppHarness(realNetwork: realNetwork);
        App.Services = App.Services with
        {
            Sound = new SoundPlayer(Sounds),
            Signs = TestSigns.Catalogue,
            Events = new AppEvents(Events),
            Browser = new BrowserLauncher(start => { Opened.Add(start.ArgumentList[0]); return true; }),
        };
        if (storedSign.Length > 0) App.User.CurrentSign = storedSign;
        App.Config = App.Config with
        {
            PrivacyPolicyUrl = "https://orrery.example/privacy",
            TermsOfUseUrl = "https://orrery.example/terms",
            OtherAppsUrl = "https://store.example/developer",
            RateAppUrl = "https://orrery.example/reply",
            StoreListingUrl = "https://store.example/orrery",
        };
        var root = new Node(LoadingController.MainSceneName) { Position = new Vector2(540, 960), Size = new Vector2(1080, 1920) };
        // The main scene's own collaborators are the harness's, so a test reads the same store and navigation.
        App.ShareScope(root);
        var core = CoreLayout.Build();
        root.Children.Add(core.Singletons);
        MainSceneLayout.Build(root, core.OfflineNotice, App.Navigation);
        Scene = Host.Show(root);
        Host.Step();
    }

    public AppHarness App { get; }
    public TestHost Host => App.Host;
    public RecordedAppEvents Events { get; } = new();
    public List<string> Opened { get; } = [];
    public SoundRecorder Sounds { get; } = new();
    public Node Scene { get; }
    public MenuManager Menu => Scene.GetComponentInChildren<MenuManager>()!;

    /// The path of a node below the scene root.
    public static string PathOf(string below) => LoadingController.MainSceneName + "/" + below;

    public const string Pages = LoadingController.MainSceneName + "/Pages/";

    public void Dispose()
    {
        App.Dispose();
    }
}
