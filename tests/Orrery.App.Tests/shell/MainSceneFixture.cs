/*
 * Builds the main scene for tests, with the static services that reach outside the program
 * replaced by recorders. The constructor resets shared state, installs the recorders, sets the
 * sign and the addresses, and only then builds and shows the scene, so that its start already
 * meets them. Dispose puts the earlier client, browser and sound back and drops the singletons.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Shell;
using Orrery.App.Service;
using Orrery.Engine.Services.Audio;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Shell;

/// The whole main scene headless, with recorded analytics, sounds and browser openings.
public sealed class MainSceneFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these three hold what was installed
    /// before the fixture replaced it.
    /// </summary>
    private readonly IAppEventsClient _previousClient = AnalyticsController.Client;
    private readonly BrowserLauncher _previousBrowser = AppPlatform.Browser;
    private readonly SoundPlayer _previousSound = AppPlatform.Sound;

    public MainSceneFixture(string storedSign = "")
    {
        App = new AppHarness();
        Signs.ResetInstance();
        AnalyticsController.ForgetInstance();
        AnalyticsController.Client = Events;
        AppPlatform.Sound = new SoundPlayer(Sounds);
        Data.InitYearPredictions();
        SettingsManager.isChangeForSettings = false;
        // Notes the first argument of the launch, the address, and answers true without starting a
        // process.
        AppPlatform.Browser = new BrowserLauncher(start => { Opened.Add(start.ArgumentList[0]); return true; });
        // Has to come before the scene is shown, since the start decides between the first sign
        // choice and the personal page. An empty argument writes nothing.
        if (storedSign.Length > 0) Data.CurrentSign = storedSign;
        Defines.privacyPolicyUrl = "https://orrery.example/privacy";
        Defines.termsOfUseUrl = "https://orrery.example/terms";
        Defines.otherAppsUrl = "https://store.example/developer";
        Defines.rateAppUrl = "https://orrery.example/reply";
        Defines.storeListingUrl = "https://store.example/orrery";
        var root = new Node(LoadingController.MainSceneName) { Position = new Vector2(540, 960), Size = new Vector2(1080, 1920) };
        var core = CoreLayout.Build();
        root.Children.Add(core.Singletons);
        MainSceneLayout.Build(root, core.OfflineNotice);
        Scene = Host.Show(root);
        // One frame is run here, so tests receive a scene that has already started.
        Host.Step();
    }

    public AppHarness App { get; }
    public TestHost Host => App.Host;
    public RecordedAppEvents Events { get; } = new();
    public List<string> Opened { get; } = [];
    public SoundRecorder Sounds { get; } = new();
    public Node Scene { get; }
    /// <summary>
    /// Read from the singleton on each use, so it follows whichever scene is current.
    /// </summary>
    public MenuManager Menu => MenuManager.Instance!;

    /// The path of a node below the scene root.
    public static string PathOf(string below) => LoadingController.MainSceneName + "/" + below;

    public const string Pages = LoadingController.MainSceneName + "/Pages/";

    public void Dispose()
    {
        AnalyticsController.Client = _previousClient;
        AnalyticsController.ForgetInstance();
        AppPlatform.Browser = _previousBrowser;
        AppPlatform.Sound = _previousSound;
        RequestManager.instance = null;
        SettingsManager.isChangeForSettings = false;
        Signs.ResetInstance();
        App.Dispose();
    }
}
