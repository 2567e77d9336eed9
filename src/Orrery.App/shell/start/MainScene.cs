using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.App.Shell.Settings;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Start;

/// Builds the main scene: the night sky, the shared singletons, the shell and its pages.
/// Runs on the scene loader's thread.
internal static class MainScene
{
    // The share of the loading bar each step takes, roughly as long as it takes: the night sky, the shell and its
    // pages, then the embedded services, whose readiness is the last step. Pictures draw when first shown.
    private const float SkyDone = 0.3f, CoreDone = 0.5f, PagesDone = 0.85f;

    /// The scene's collaborators are <paramref name="services"/>, its pages taking their navigation, with the
    /// configuration <paramref name="servicesReady"/> gives once the services are up (none: the one they have).
    public static Node Build(SceneLoad load, AppServices services, Task<AppConfig>? servicesReady = null)
    {
        var root = new Node(LoadingController.MainSceneName) { Position = AppStyle.CanvasCenter, Size = AppStyle.CanvasSize };
        root.Children.Add(Backdrop());
        load.Report(SkyDone);
        var core = CoreLayout.Build(loader: Effects.SpinnerLayout.Build());
        load.Report(CoreDone);
        // First: the catalogue and Utility register before any page's steps.
        root.Children.Add(core.Singletons);
        MainSceneLayout.Build(root, core.OfflineNotice, services.Navigation);
        load.Report(PagesDone);
        var config = servicesReady?.GetAwaiter().GetResult() ?? services.Config;
        root.AddComponent(new AppScope(services with { Config = config, Signs = new Signs(SignCatalogue.Build()) }));
        root.AddComponent(new MotionPreference());
        load.Report(1f);
        return root;
    }

    private static Node Backdrop()
    {
        var node = new Node("Backdrop") { Size = AppStyle.CanvasSize };
        node.AddComponent(new Image
        {
            Picture = SkyPictures.Backdrop,
            ReceivesPointer = false,
        });
        return node;
    }
}
