using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Shell;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Web;
using SkiaSharp;

namespace Orrery.App.Tests.Window;

/// The first sign choice in the real window, turned by real mouse events: shot mid-turn and settled.
[Collection(AppGlobalsCollection.Name)]
public sealed class SignWheelWindowTests : IDisposable
{
    private const string Title = "Orrery wheel test";
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");
    private readonly Tests.Core.TempStore _store = new();

    public void Dispose() => _store.Dispose();

    [DisplayFact]
    public void Dragging_the_wheel_with_the_mouse_turns_it_and_it_settles_on_a_sign()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        Assert.True(XdoTool.IsInstalled, "xdotool is needed to send real mouse events (.ci/run installs it)");
        using var window = RaylibWindow.Open(new WindowOptions { Title = Title, IsAudioWanted = false, ScreenshotFolder = ShotFolder });
        var clock = new ManualClock(DateTime.UtcNow);
        var loop = new FrameLoop(clock, window);
        using var web = new WebClient(loop.Post);
        AppPlatform.Web = web;
        AppPlatform.Localization = new Localization(AppPlatform.TermsFolder, _store.Store, null);
        loop.Scenes.Register(LoadingController.MainSceneName, load => MainScene.Build(load));
        loop.Scenes.Show(LoadingLayout.Build());
        StepUntil(loop, clock, () => loop.Find(LoadingController.MainSceneName) is not null);
        Step(loop, clock, 120);
        var wheel = loop.Find(LoadingController.MainSceneName + "/Pages/FirstSignChoicePanel")!.GetComponent<SignWheel>()!;
        var id = XdoTool.WindowNamed(Title);
        var grip = wheel.currentWheel!.Node.Transform.WorldPosition + new Vector2(0, 380);

        MoveMouse(id, window, grip);
        Step(loop, clock, 3);
        XdoTool.Run("mousedown", "--window", id, "1");
        Step(loop, clock, 3);
        // Leftwards along the rim, 40 canvas units at a time: about 4.6 degrees a step, counter-clockwise.
        for (var i = 1; i <= 13; i++)
        {
            MoveMouse(id, window, grip - new Vector2(40 * i, 0));
            Step(loop, clock, 2);
            if (i == 7) Shot(window, loop, clock, "wheel-mid-turn").Dispose();
        }
        Assert.True(wheel.isTurning);
        Assert.InRange(wheel.WheelAngle, 50f, 70f);
        XdoTool.Run("mouseup", "--window", id, "1");
        Step(loop, clock, 240);

        Assert.False(wheel.isTurning);
        Assert.Equal("Gemini", wheel.currentSign?.Name);
        Assert.Equal(60f, wheel.WheelAngle, 0.02f);
        Assert.Equal("GEMINI", wheel.signNameText!.Text);
        using var settled = Shot(window, loop, clock, "wheel-settled");
        var mark = PixelAt(settled, window.Letterbox, wheel.cursorImage!.Node.Transform.WorldPosition);
        Assert.True(mark.Red > 200 && mark.Green > 150 && mark.Blue < 170, $"the mark is lit gold once the wheel rests, not {mark}");
    }

    private static void MoveMouse(string id, RaylibWindow window, Vector2 canvas)
    {
        var p = window.Letterbox.ToWindow(canvas);
        XdoTool.Run("mousemove", "--window", id, ((int)p.X).ToString(CultureInfo.InvariantCulture), ((int)p.Y).ToString(CultureInfo.InvariantCulture));
    }

    private static SKBitmap Shot(RaylibWindow window, FrameLoop loop, ManualClock clock, string name)
    {
        Assert.True(window.Screenshots.Request(name));
        Step(loop, clock);
        return SKBitmap.Decode(Path.Combine(ShotFolder, name + ".png"));
    }

    private static SKColor PixelAt(SKBitmap shot, Letterbox box, Vector2 canvas)
    {
        var p = box.ToWindow(canvas);
        return shot.GetPixel((int)p.X, (int)p.Y);
    }

    private static void StepUntil(FrameLoop loop, ManualClock clock, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the condition was not met within a minute");
            Step(loop, clock);
        }
    }

    private static void Step(FrameLoop loop, ManualClock clock, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(16));
            loop.RunFrame();
        }
    }
}
