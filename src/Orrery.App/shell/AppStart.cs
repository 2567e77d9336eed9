using Orrery.App.Core;
using Orrery.Engine.Loop;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Web;

namespace Orrery.App.Shell;

/// Sets up the platform for the application's code on a running loop, registers the main scene
/// and shows the loading scene, which loads it.
internal static class AppStart
{
    /// Throws <see cref="InvalidDataException"/> when the shipped content is missing or damaged.
    public static WebClient Boot(FrameLoop loop, Task settingsApplied, Task servicesReady, Task<StartupWork> prepared)
    {
        settingsApplied.GetAwaiter().GetResult();
        var work = prepared.GetAwaiter().GetResult();
        Data.Store = work.Store;
        var web = new WebClient(loop.Post);
        AppPlatform.Web = web;
        AppPlatform.Localization = new Localization(work.Terms, Data.Store, new MachineTranslator(web, Defines.translationUrl));
        loop.Scenes.Register(LoadingController.MainSceneName, load => MainScene.Build(load, servicesReady));
        loop.Scenes.Show(LoadingLayout.Build(work.Pictures));
        return web;
    }
}
