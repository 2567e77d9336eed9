using System.Diagnostics;
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Shell.Menu;
using Orrery.App.Shell.Start;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Loop;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Services.Web;
using SkiaSharp;

namespace Orrery.App.Tests.Window;

/// The application's platform in the real window for one window test: the window, a manual clock,
/// the frame loop, the HTTP client and the term tables. Frames step 16 ms at a time.
internal sealed class AppWindow : IDisposable
{
    public static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    private readonly WebClient _web;
    private readonly KeyValueStore _store;
    private readonly Localization _localization;

    public AppWindow(KeyValueStore store, DateTime? utcStart, string? title = null)
    {
        var options = new WindowOptions { IsAudioWanted = false, ScreenshotFolder = ShotFolder };
        Window = RaylibWindow.Open(title is null ? options : options with { Title = title });
        Clock = new ManualClock(utcStart);
        Loop = new FrameLoop(Clock, Window);
        _web = new WebClient(Loop.Post);
        _store = store;
        _localization = new Localization(AppPlatform.TermsFolder, store, null);
    }

    public RaylibWindow Window { get; }

    /// A main scene's collaborators in this window: the user's data given, a navigation of its own, the window's HTTP
    /// client and term tables, no service configured.
    public AppServices Services(UserData user) => new(AppConfig.None, user, new Navigation()) { Web = _web, Localization = _localization };
    public ManualClock Clock { get; }
    public FrameLoop Loop { get; }

    /// The main scene's menu, once the main scene is shown.
    public MenuManager Menu => Loop.Find(LoadingController.MainSceneName)?.GetComponentInChildren<MenuManager>()
        ?? throw new InvalidOperationException("The main scene is not shown.");

    /// Shows the loading scene and steps until it has handed over to the main scene.
    public void StartMainScene(AppConfig config)
    {
        Loop.Scenes.Register(LoadingController.MainSceneName, load => MainScene.Build(load, Services(new UserData(_store)), Task.FromResult(config)));
        Loop.Scenes.Show(LoadingLayout.Build());
        StepUntil(() => Loop.Find(LoadingController.MainSceneName) is not null);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(16));
            Loop.RunFrame();
        }
    }

    public void StepUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the condition was not met within a minute");
            Step();
        }
    }

    /// Takes a screenshot of the next frame and reads it back.
    public SKBitmap Shot(string name)
    {
        // Screenshots never overwrite a file, so the last run's shot of this name goes first: the shot read back
        // is this frame's, under the name people look for.
        // On a fresh checkout there is no folder yet, and deleting in a missing folder throws.
        var path = Path.Combine(ShotFolder, name + ".png");
        if (File.Exists(path)) File.Delete(path);
        Assert.True(Window.Screenshots.Request(name));
        Step();
        return SKBitmap.Decode(path);
    }

    /// The screenshot's pixel at a point of the canvas.
    public SKColor PixelAt(SKBitmap shot, Vector2 canvas)
    {
        var p = Window.Letterbox.ToWindow(canvas);
        return shot.GetPixel((int)p.X, (int)p.Y);
    }

    public void Dispose()
    {
        _web.Dispose();
        Window.Dispose();
    }
}
