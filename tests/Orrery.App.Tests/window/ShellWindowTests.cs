using System.Diagnostics;
using System.Numerics;
using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.App.Shell;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;
using SkiaSharp;

namespace Orrery.App.Tests.Window;

/// The main scene in the real window with each menu entry chosen in turn, and with the offline
/// notice up, checked on their screenshots.
[Collection(AppGlobalsCollection.Name)]
public sealed class ShellWindowTests : IDisposable
{
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");
    private readonly Tests.Core.TempStore _store = new();

    public void Dispose()
    {
        Defines.Apply(new AppSettings());
        _store.Dispose();
    }

    [DisplayFact]
    public async Task Each_menu_entry_shows_its_page_with_its_title_and_a_bronze_mark()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        await using var almanac = await AlmanacHost.StartAsync();
        Defines.UseAstrologyService(almanac.BaseUrl, almanac.Credentials.AccountId, almanac.Credentials.ApiKey);
        Data.CurrentSign = "Leo";
        using var window = RaylibWindow.Open(new WindowOptions { IsAudioWanted = false, ScreenshotFolder = ShotFolder });
        var clock = new ManualClock(DateTime.UtcNow);
        var loop = new FrameLoop(clock, window);
        using var web = new WebClient(loop.Post);
        AppPlatform.Web = web;
        AppPlatform.Localization = new Localization(AppPlatform.TermsFolder, _store.Store, null);
        loop.Scenes.Register(LoadingController.MainSceneName, load => MainScene.Build(load));
        loop.Scenes.Show(LoadingLayout.Build());
        StepUntil(loop, clock, () => loop.Find(LoadingController.MainSceneName) is not null);
        Step(loop, clock, 60);
        var menu = MenuManager.Instance!;
        var entries = new (string Name, Button Button)[]
        {
            ("horoscopes", menu.horoscopesButton!), ("compatibility", menu.compatibilityButton!),
            ("numerology", menu.numerologyButton!), ("natal-chart", menu.natalChartButton!),
            ("tarot-card", menu.tarotCardButton!), ("chinese-horoscopes", menu.chineseHoroscopesButton!),
            ("settings", menu.settingsButton!), ("about-me", menu.aboutMeButton!),
        };
        foreach (var (name, button) in entries)
        {
            button.Click();
            Step(loop, clock, 90);
            using var shot = Shot(window, loop, clock, "main-" + name);
            Assert.True(Count(shot, window.Letterbox, menu.headerText!.Node, IsLight) > 150, name + ": the title is drawn");
            Assert.True(Count(shot, window.Letterbox, button.Node, IsBronze) > 60, name + ": its entry is marked in bronze");
        }

        var notice = loop.Find(LoadingController.MainSceneName + "/NoInternetConnection")!;
        ExtClass.On(notice);
        Step(loop, clock);
        using var offline = Shot(window, loop, clock, "main-offline");
        Assert.True(Count(offline, window.Letterbox, notice, IsCrimson) > 2000, "the offline notice is drawn over the page");
    }

    private static bool IsLight(SKColor c) => c.Red > 220 && c.Green > 210 && c.Blue > 190;

    private static bool IsBronze(SKColor c) => c.Red > 110 && c.Red - c.Blue > 45 && c.Green > c.Blue && c.Red > c.Green;

    private static bool IsCrimson(SKColor c) => c.Red > 110 && c.Green < 70 && c.Blue < 80;

    // Samples the node's rectangle on the screenshot.
    private static int Count(SKBitmap shot, Letterbox box, Node node, Func<SKColor, bool> test)
    {
        var (min, size) = node.Transform.WorldBounds();
        var found = 0;
        for (var y = min.Y; y < min.Y + size.Y; y += 2)
            for (var x = min.X; x < min.X + size.X; x += 2)
            {
                var p = box.ToWindow(new Vector2(x, y));
                if (p.X >= 0 && p.Y >= 0 && p.X < shot.Width && p.Y < shot.Height && test(shot.GetPixel((int)p.X, (int)p.Y))) found++;
            }
        return found;
    }

    private static SKBitmap Shot(RaylibWindow window, FrameLoop loop, ManualClock clock, string name)
    {
        Assert.True(window.Screenshots.Request(name));
        Step(loop, clock);
        return SKBitmap.Decode(Path.Combine(ShotFolder, name + ".png"));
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
