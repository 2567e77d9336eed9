using System.Numerics;
using Orrery.App.Content.Pictures;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell;

/// Builds the main scene: the night sky, the shared singletons, the shell and its pages.
/// Runs on the scene loader's thread.
internal static class MainScene
{
    // The share of the loading bar each step takes, roughly as long as it takes: sign pictures, the shell and its
    // pages, then the embedded services, whose readiness is the last step.
    private const float PicturesDone = 0.5f, CoreDone = 0.6f, PagesDone = 0.85f;

    public static Node Build(SceneLoad load, Task? servicesReady = null)
    {
        var root = new Node(LoadingController.MainSceneName) { Position = AppStyle.CanvasCenter, Size = AppStyle.CanvasSize };
        root.Children.Add(Backdrop());
        load.Report(0.05f);
        for (var id = 0; id < 12; id++)
        {
            ZodiacPictures.SignPicture(id);
            load.Report(0.05f + (PicturesDone - 0.05f) * (id + 1) / 12);
        }
        var core = CoreLayout.Build(loader: Effects.SpinnerLayout.Build());
        load.Report(CoreDone);
        // First: the catalogue, Utility and the request runner register before any page's steps.
        root.Children.Add(core.Singletons);
        MainSceneLayout.Build(root, core.OfflineNotice);
        load.Report(PagesDone);
        servicesReady?.Wait();
        load.Report(1f);
        return root;
    }

    private static Node Backdrop()
    {
        var node = new Node("Backdrop") { Size = AppStyle.CanvasSize };
        node.AddComponent(new Image
        {
            Picture = new Picture(LoadingArt.BackdropWidth, LoadingArt.BackdropHeight, LoadingArt.Backdrop(), "backdrop"),
            ReceivesPointer = false,
        });
        return node;
    }
}
