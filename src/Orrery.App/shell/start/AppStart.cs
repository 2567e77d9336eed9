using Orrery.App.Core;
using Orrery.App.Shell.Analytics;
using Orrery.Engine.Loop;
using Orrery.Engine.Services.Audio;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Web;

namespace Orrery.App.Shell.Start;

/// Sets up the platform for the application's code on a running loop, registers the main scene
/// and shows the loading scene, which loads it.
internal sealed class AppStart : IDisposable
{
    // Long enough for any first frame; short enough that a stalled window cannot hold the app back.
    private static readonly TimeSpan FirstFrameWait = TimeSpan.FromSeconds(2);

    private readonly ManualResetEventSlim _firstFrameDrawn = new();

    private AppStart(WebClient web) => Web = web;

    public WebClient Web { get; }

    /// Throws <see cref="InvalidDataException"/> when the shipped content is missing or damaged.
    /// <paramref name="settings"/> is the configuration as settings.json gives it; <paramref name="servicesReady"/>
    /// the same once the embedded services it leaves out have started.
    public static AppStart Boot(FrameLoop loop, Task<AppConfig> settings, Task<AppConfig> servicesReady, Task<StartupWork> prepared,
        WindowParts? window = null)
    {
        var translationUrl = settings.GetAwaiter().GetResult().TranslationUrl;
        var work = prepared.GetAwaiter().GetResult();
        var start = new AppStart(new WebClient(loop.Post));
        window ??= WindowParts.None;
        // The run's collaborators; each main scene built gets them with a navigation of its own, and the configuration
        // once the embedded services are up. One set of app events for the run: a main scene built again reports
        // through the same client.
        var run = new AppServices(AppConfig.None, new UserData(work.Store), new Navigation())
        {
            Web = start.Web, Sound = new SoundPlayer(window.Sound), Screenshots = window.Screenshots,
            Events = new AppEvents(new AppEventsFile()),
            Localization = new Localization(work.Terms, work.Store, new MachineTranslator(start.Web, translationUrl)),
        };
        loop.Scenes.Register(LoadingController.MainSceneName, load => start.BuildMainScene(load, run with { Navigation = new Navigation() }, servicesReady));
        var loading = LoadingLayout.Build(work.Pictures);
        loading.AddComponent(new AppScope(run));
        loop.Scenes.Show(loading);
        return start;
    }

    /// Called once the loading screen is on the window.
    public void FirstFrameDrawn() => _firstFrameDrawn.Set();

    // The main scene's drawing and allocation would slow the loading screen's own first frame,
    // so building starts once that frame is out.
    private Orrery.Engine.Tree.Node BuildMainScene(SceneLoad load, AppServices services, Task<AppConfig> servicesReady)
    {
        _firstFrameDrawn.Wait(FirstFrameWait);
        return MainScene.Build(load, services, servicesReady);
    }

    public void Dispose()
    {
        _firstFrameDrawn.Set();
        Web.Dispose();
    }
}
