using System.Diagnostics;
using System.Numerics;
using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.App.Pages.Horoscopes;
using Orrery.App.Shell;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Web;
using SkiaSharp;

namespace Orrery.App.Tests.Window;

/// The two horoscope pages in the real window against the embedded astrology service: the
/// personal page on each tab and the horoscopes page after a choice, checked on their screenshots.
[Collection(AppGlobalsCollection.Name)]
public sealed class HoroscopeWindowTests : IDisposable
{
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");
    private static readonly string[] TabNames = ["today", "tomorrow", "month", "year", "traits"];
    private readonly Tests.Core.TempStore _store = new();

    public void Dispose()
    {
        Defines.Apply(new AppSettings());
        _store.Dispose();
    }

    [DisplayFact]
    public async Task The_horoscope_pages_show_real_texts_on_light_cards()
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

        var about = Page<AboutMeManager>(loop);
        StepUntil(loop, clock, () => Filled(about));
        Step(loop, clock, 150);
        for (var tab = 0; tab < TabNames.Length; tab++)
        {
            Tabs(about).SelectTab(tab);
            Step(loop, clock, 15);
            using var shot = Shot(window, loop, clock, "about-me-" + TabNames[tab]);
            AssertReadableCard(shot, window.Letterbox);
        }

        Tabs(about).SelectTab(0);
        about.scrollViewRect!.NormalizedPosition = 0.5f;
        Step(loop, clock, 15);
        using (var scrolled = Shot(window, loop, clock, "about-me-scrolled"))
            AssertReadableCard(scrolled, window.Letterbox);
        Assert.Equal(about.dateRangeTopAnchor!.Transform.WorldPosition, about.dateRangePanel!.Transform.WorldPosition);

        MenuManager.Instance!.horoscopesButton!.Click();
        var horoscopes = Page<HoroscopesManager>(loop);
        var wheel = horoscopes.pickSignWheel!;
        wheel.CheckAngle(Signs.GetSign("Pisces")!.Angle);
        Step(loop, clock, 120);
        Shot(window, loop, clock, "horoscopes-wheel").Dispose();
        wheel.NextButtonAction();
        StepUntil(loop, clock, () => Filled(horoscopes));
        Step(loop, clock, 150);
        using var pisces = Shot(window, loop, clock, "horoscopes-pisces");
        AssertReadableCard(pisces, window.Letterbox);
        Assert.Equal("Leo", Data.CurrentSign);
    }

    private static T Page<T>(FrameLoop loop) where T : SignHoroscopePage =>
        loop.Find(LoadingController.MainSceneName)!.GetComponentsInChildren<T>().Single();

    private static App.Pages.Shared.TabController Tabs(SignHoroscopePage page) =>
        page.dateRangePanel!.GetComponent<App.Pages.Shared.TabController>()!;

    private static bool Filled(SignHoroscopePage page) =>
        new[] { page.tPrediction, page.tLuck, page.twPrediction, page.twLuck, page.mHealth }.All(l => l!.Text.Length > 20);

    // Below the strip, a light card holds dark slate text.
    private static void AssertReadableCard(SKBitmap shot, Letterbox box)
    {
        int light = 0, dark = 0;
        for (var y = 700; y < 1100; y += 3)
            for (var x = 120; x < 960; x += 3)
            {
                var p = box.ToWindow(new Vector2(x, y));
                var c = shot.GetPixel((int)p.X, (int)p.Y);
                if (c.Red > 230 && c.Green > 220) light++;
                else if (c.Red < 130 && c.Blue < 150) dark++;
            }
        Assert.True(light > 5000, $"a light card is drawn ({light} light samples)");
        Assert.True(dark > 300, $"text is drawn on it ({dark} dark samples)");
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
