/*
 * Clicks through the menu in a single window and checks, for each entry, that the header has light
 * text and that the clicked button carries bronze. The offline notice is then raised over the last
 * page and looked for by its crimson. The checks share one sampler, which walks a node's canvas
 * rectangle and counts the points whose colour passes a given test.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Shell.Start;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;
using SkiaSharp;

namespace Orrery.App.Tests.Window;

/// The main scene in the real window with each menu entry chosen in turn, and with the offline
/// notice up, checked on their screenshots.
[Collection(WindowTestsCollection.Name)]
public sealed class ShellWindowTests : AppWindowTest
{
    [DisplayFact]
    public async Task Each_menu_entry_shows_its_page_with_its_title_and_a_bronze_mark()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        await using var almanac = await StartAlmanac();
        User.CurrentSign = "Leo";
        using var app = new AppWindow(Store, DateTime.UtcNow);
        app.StartMainScene(Config);
        var loop = app.Loop;
        app.Step(60);
        var menu = app.Menu;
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
            app.Step(90);
            using var shot = app.Shot("main-" + name);
            // Points lie 2 units apart both ways, so each stands for 4 square canvas units: 150
            // light points are about 600 units of lettering, and 60 bronze ones about 240.
            Assert.True(Count(shot, app.Window.Letterbox, menu.headerText!.Node, IsLight) > 150, name + ": the title is drawn");
            Assert.True(Count(shot, app.Window.Letterbox, button.Node, IsBronze) > 60, name + ": its entry is marked in bronze");
        }

        var notice = loop.Find(LoadingController.MainSceneName + "/NoInternetConnection")!;
        // The notice is shown directly, so the check covers how it is drawn and not how a lost
        // connection is noticed.
        Visibility.Show(notice);
        app.Step();
        using var offline = app.Shot("main-offline");
        Assert.True(Count(offline, app.Window.Letterbox, notice, IsCrimson) > 2000, "the offline notice is drawn over the page");
    }

    private static bool IsLight(SKColor c) => c.Red > 220 && c.Green > 210 && c.Blue > 190;

    /// <summary>
    /// Asks for red over green over blue with a clear gap: (180, 130, 70) passes, while a cream of
    /// (240, 230, 210) fails because red leads blue by only 30.
    /// </summary>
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
                // A node may reach past the screenshot, and such points are skipped. The test
                // comes before the cast because the cast drops the fraction, which would turn -0.5
                // into column 0.
                if (p.X >= 0 && p.Y >= 0 && p.X < shot.Width && p.Y < shot.Height && test(shot.GetPixel((int)p.X, (int)p.Y))) found++;
            }
        return found;
    }
}
