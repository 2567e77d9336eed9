using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Shell;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Shell;

/// The whole main scene headless, with recorded analytics and browser openings.
public sealed class MainSceneFixture : IDisposable
{
    private readonly IAppEventsClient _previousClient = AnalyticsController.Client;
    private readonly BrowserLauncher _previousBrowser = AppPlatform.Browser;

    public MainSceneFixture(string storedSign = "")
    {
        App = new AppHarness();
        Signs.ResetInstance();
        AnalyticsController.ForgetInstance();
        AnalyticsController.Client = Events;
        SettingsManager.isChangeForSettings = false;
        AppPlatform.Browser = new BrowserLauncher(start => { Opened.Add(start.ArgumentList[0]); return true; });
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
        Host.Show(root);
        Host.Step();
    }

    public AppHarness App { get; }
    public TestHost Host => App.Host;
    public RecordedAppEvents Events { get; } = new();
    public List<string> Opened { get; } = [];

    public const string Pages = LoadingController.MainSceneName + "/Pages/";

    public void Dispose()
    {
        AnalyticsController.Client = _previousClient;
        AnalyticsController.ForgetInstance();
        AppPlatform.Browser = _previousBrowser;
        SettingsManager.isChangeForSettings = false;
        Signs.ResetInstance();
        App.Dispose();
    }
}
