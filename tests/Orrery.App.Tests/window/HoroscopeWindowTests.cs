/*
 * Checks that both horoscope pages fill with text from the service and draw it legibly. The
 * personal page is shown for the user's own sign and shot on each tab and once scrolled; the
 * horoscopes page is then opened from the menu and filled for a sign picked on the wheel. Page,
 * Tabs and Filled work on the base type the two pages share, so the same waits and checks serve
 * both. AssertReadableCard samples a fixed area of the canvas instead of a label.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Horoscopes;
using Orrery.App.Shell.Start;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using SkiaSharp;

namespace Orrery.App.Tests.Window;

/// The two horoscope pages in the real window against the embedded astrology service: the
/// personal page on each tab and the horoscopes page after a choice, checked on their screenshots.
[Collection(WindowTestsCollection.Name)]
public sealed class HoroscopeWindowTests : AppWindowTest
{
    /// <summary>
    /// The position in this list is the tab's index, so the order must match the page's tabs or the
    /// shots get the wrong names.
    /// </summary>
    private static readonly string[] TabNames = ["today", "tomorrow", "month", "year", "traits"];

    [DisplayFact]
    public async Task The_horoscope_pages_show_real_texts_on_light_cards()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        await using var almanac = await StartAlmanac();
        User.CurrentSign = "Leo";
        using var app = new AppWindow(Store, DateTime.UtcNow, Title);
        app.StartMainScene(Config);
        var loop = app.Loop;

        var about = Page<AboutMeManager>(loop);
        app.StepUntil(() => Filled(about));
        app.Step(150);
        // The tap leaves the page on the Month tab, which does no harm as the loop selects each
        // tab itself.
        if (XdoTool.IsInstalled) TapMonthTab(app, about);
        for (var tab = 0; tab < TabNames.Length; tab++)
        {
            Tabs(about).SelectTab(tab);
            app.Step(15);
            using var shot = app.Shot("about-me-" + TabNames[tab]);
            AssertReadableCard(shot, app.Window.Letterbox);
        }

        Tabs(about).SelectTab(0);
        about.scrollViewRect!.NormalizedPosition = 0.5f;
        app.Step(15);
        using (var scrolled = app.Shot("about-me-scrolled"))
            AssertReadableCard(scrolled, app.Window.Letterbox);
        // Scrolled halfway, the strip of tabs must rest exactly on its top anchor and not have
        // left with the content.
        Assert.Equal(about.dateRangeTopAnchor!.Transform.WorldPosition, about.dateRangePanel!.Transform.WorldPosition);

        app.Menu.horoscopesButton!.Click();
        var horoscopes = Page<HoroscopesManager>(loop);
        var wheel = horoscopes.pickSignWheel!;
        wheel.CheckAngle(TestSigns.Catalogue.GetSign("Pisces")!.Angle);
        app.Step(120);
        app.Shot("horoscopes-wheel").Dispose();
        wheel.NextButtonAction();
        app.StepUntil(() => Filled(horoscopes));
        app.Step(150);
        using var pisces = app.Shot("horoscopes-pisces");
        AssertReadableCard(pisces, app.Window.Letterbox);
        // Looking up Pisces must not change the user's own sign; User reads it back from the
        // store.
        Assert.Equal("Leo", User.CurrentSign);
    }

    private const string Title = "Orrery horoscope test";

    // A touchpad tap: press and release back to back, both before the window's next frame.
    private static void TapMonthTab(AppWindow app, SignHoroscopePage page)
    {
        var month = Tabs(page).tabButtons[2];
        var at = app.Window.Letterbox.ToWindow(month.Node.Transform.WorldCenter);
        // Move, press and release go in one xdotool call with no frame stepped between them, so
        // the next frame finds the whole tap at once.
        XdoTool.Run("mousemove", "--window", XdoTool.WindowNamed(Title), ((int)at.X).ToString(), ((int)at.Y).ToString(),
            "mousedown", "1", "mouseup", "1");
        // The button of the open tab stops being interactable, which shows that the tap was taken.
        app.StepUntil(() => !month.IsInteractable);
        Assert.True(Tabs(page).tabPanels[2].IsShownInTree, "the tap opened the Month tab");
    }

    private static T Page<T>(FrameLoop loop) where T : SignHoroscopePage =>
        loop.Find(LoadingController.MainSceneName)!.GetComponentsInChildren<T>().Single();

    private static App.Pages.Shared.TabController Tabs(SignHoroscopePage page) =>
        page.dateRangePanel!.GetComponent<App.Pages.Shared.TabController>()!;

    /// <summary>
    /// More than 20 characters in all five labels: a single empty or very short one keeps the page
    /// unfilled.
    /// </summary>
    private static bool Filled(SignHoroscopePage page) =>
        new[] { page.tPrediction, page.tLuck, page.twPrediction, page.twLuck, page.mHealth }.All(l => l!.Text.Length > 20);

    // Below the strip, a light card holds dark slate text.
    private static void AssertReadableCard(SKBitmap shot, Letterbox box)
    {
        // 134 rows of 280 points give 37,520 samples, so about 13% must be light and 0.8% dark.
        // The area is set in canvas units and converted point by point, which keeps it in place
        // whatever the window's size.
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
}
