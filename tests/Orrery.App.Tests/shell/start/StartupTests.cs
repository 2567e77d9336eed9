/*
 * Boots the application on a headless host and follows it from the loading scene to the main
 * scene. The test steps the loop by hand: it checks the loading scene, reports the first frame as
 * drawn, then steps until the main scene is found. A temporary store, made anew for each test
 * instance, feeds both the start-up work and the last check on the user's data.
 */
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Shell.Start;
using Orrery.App.Tests.Core;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Testing;

namespace Orrery.App.Tests.Shell.Start;

/// The whole start-up, headless: platform set up, loading screen first, then the main scene with
/// the shared singletons and the scene's collaborators, in US English.
[Collection(AppGlobalsCollection.Name)]
public sealed class StartupTests : IDisposable
{
    private readonly TempStore _store = new();

    public void Dispose()
    {
        Log.Enabled = true;
        _store.Dispose();
    }

    [Fact]
    public void Start_up_shows_the_loading_screen_then_the_main_scene_with_its_singletons()
    {
        // Spanish is stored beforehand, so the en-US check on the loading scene proves that the
        // stored language is not taken over.
        _store.Store.SetString(Localization.LanguageKey, "es-ES");
        var host = TestHost.Headless();
        host.Loop.Scenes.BuildThread = SceneBuildThread.Background;
        var work = new StartupWork(LoadingPictures.Draw(), TermTable.LoadFolder(AppPlatform.TermsFolder), _store.Store);

        // The three inputs are completed tasks, so the main scene cannot be held back by
        // configuration or start-up work.
        using var start = AppStart.Boot(host.Loop, Task.FromResult(AppConfig.None), Task.FromResult(AppConfig.None), Task.FromResult(work));
        Assert.NotNull(host.Loop.Find(LoadingLayout.SceneName));
        var loading = host.Loop.Find(LoadingLayout.SceneName)!.GetComponent<AppScope>()!.Services;
        Assert.Equal("en-US", loading.Localization!.CurrentLanguageCode);
        host.Step();
        Assert.Null(host.Loop.Find(LoadingController.MainSceneName));

        start.FirstFrameDrawn();
        // The scene is built on a background thread, so no fixed frame count would do; each poll
        // steps the loop itself.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            host.Step();
            return host.Loop.Find(LoadingController.MainSceneName) is not null;
        }, TimeSpan.FromSeconds(60)), "the main scene did not replace the loading screen");
        Assert.Null(host.Loop.Find(LoadingLayout.SceneName));
        // The singletons come before everything else, so no page's steps can run before they register.
        var main = host.Loop.Find(LoadingController.MainSceneName)!;
        Assert.Equal(CoreLayout.NodeName, main.Children.First(c => c.Name != "Backdrop").Name);
        Assert.Same(main, host.Loop.Find(LoadingController.MainSceneName + "/NoInternetConnection")!.Parent);
        Assert.Equal(12, main.GetComponent<AppScope>()!.Services.Signs.All.Count);
        Assert.NotNull(main.GetComponentInChildren<Utility>());
        Assert.Same(_store.Store, main.GetComponent<AppScope>()!.Services.User.Store);
    }
}
