using Orrery.App.Core;
using Orrery.App.Shell.Analytics;
using Orrery.Engine.Loop;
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
        var user = new UserData(work.Store);
        // One for the run: a main scene built again reports through the same client.
        var events = new AppEvents(new AppEventsFile());
        var start = new AppStart(new WebClient(loop.Post));
        AppPlatform.Web = start.Web;
        AppPlatform.Localization = new Localization(work.Terms, work.Store, new MachineTranslator(start.Web, translationUrl));
        loop.Scenes.Register(LoadingController.MainSceneName, load => start.BuildMainScene(load, servicesReady, user, window ?? WindowParts.None, events));
        loop.Scenes.Show(LoadingLayout.Build(work.Pictures));
        return start;
    }

    /// Called once the loading screen is on the window.
    public void FirstFrameDrawn() => _firstFrameDrawn.Set();

    // The main scene's drawing and allocation would slow the loading screen's own first frame,
    // so building starts once that frame is out.
    private Orrery.Engine.Tree.Node BuildMainScene(SceneLoad load, Task<AppConfig> servicesReady, UserData user, WindowParts window, AppEvents events)
    {
        _firstFrameDrawn.Wait(FirstFrameWait);
        return MainScene.Build(load, user, servicesReady, window, events);
    }

    public void Dispose()
    {
        _firstFrameDrawn.Set();
        Web.Dispose();
    }
}
