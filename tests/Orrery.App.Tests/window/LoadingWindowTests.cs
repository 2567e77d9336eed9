/*
 * Holds the main scene's builder at a gate so that the loading screen can be shot while the build
 * is pending, then opens the gate and checks that the screen has gone. The test steps the loop by
 * hand, and two events tie it to the builder: one lets the build go on, the other tells that it is
 * done. Both shots are judged by bright pixels in the same canvas rectangle.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Shell.Start;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using SkiaSharp;

namespace Orrery.App.Tests.Window;

/// The loading screen and the main scene in the real window, checked on their screenshots.
[Collection(WindowTestsCollection.Name)]
public sealed class LoadingWindowTests : AppWindowTest
{
    [DisplayFact]
    public void The_loading_screen_shows_its_progress_and_gives_way_to_the_main_scene()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        using var app = new AppWindow(Store, utcStart: null);
        var loop = app.Loop;
        using var release = new ManualResetEventSlim();
        using var built = new ManualResetEventSlim();
        loop.Scenes.Register(LoadingController.MainSceneName, load =>
        {
            load.Report(0.42f);
            // Blocks until the loading shot is taken. The frames stepped below run meanwhile, so
            // the builder has to be on another thread than the loop, or the test would hang.
            release.Wait();
            var scene = MainScene.Build(load, app.Services(User));
            built.Set();
            return scene;
        });
        loop.Scenes.Show(LoadingLayout.Build());
        app.Step(4);
        var titleMin = new Vector2(300, 1020);
        var titleMax = new Vector2(780, 1140);
        using var loading = app.Shot("loading");
        var titleOnLoading = CountBright(loading, app.Window.Letterbox, titleMin, titleMax);
        Assert.True(titleOnLoading > 300, "the name is drawn");
        Assert.True(CountBright(loading, app.Window.Letterbox, new Vector2(340, 510), new Vector2(740, 570)) > 100, "the progress is drawn");
        release.Set();
        Assert.True(built.Wait(TimeSpan.FromSeconds(60)), "the main scene was not built");
        // The event is set before the builder returns, so the loop still needs frames to take the
        // scene up; it gets at most a hundred.
        for (var i = 0; i < 100 && loop.Find(LoadingController.MainSceneName) is null; i++) app.Step();
        Assert.Null(loop.Find(LoadingLayout.SceneName));
        using var main = app.Shot("main");
        // The main scene may draw light things there too; what must be gone is the name's own pixels.
        Assert.True(CountBright(main, app.Window.Letterbox, titleMin, titleMax, loading) < titleOnLoading / 2, "the loading screen is gone from the window");
    }

    private static int CountBright(SKBitmap shot, Letterbox box, Vector2 canvasMin, Vector2 canvasMax, SKBitmap? alsoIn = null)
    {
        var a = box.ToWindow(canvasMin);
        var b = box.ToWindow(canvasMax);
        var count = 0;
        // Canvas y grows upwards and window y downwards, so the canvas's lower corner has the
        // larger window y and rows run from b to a.
        for (var y = (int)b.Y; y < (int)a.Y; y++)
            for (var x = (int)a.X; x < (int)b.X; x++)
                if (shot.GetPixel(x, y).Red > 200 && (alsoIn is null || alsoIn.GetPixel(x, y) == shot.GetPixel(x, y))) count++;
        return count;
    }
}
