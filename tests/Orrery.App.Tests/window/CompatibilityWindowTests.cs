/*
 * Walks through the compatibility section in one long session: a pair of signs first, then a love
 * report for two typed births, with a screenshot at each stage. The astrology and map services
 * both run for the test, and the births go in through TypeBirth, which sends real key events and
 * returns once a zone is known. ScrollTo brings each part of the finished report into view before
 * it is shot. The stages build on each other, since the second form appears only after the first
 * is submitted and the report only after the second.
 */
using System.Globalization;
using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Core;
using Orrery.App.Pages.Compatibility;
using Orrery.Atlas;
using SkiaSharp;

namespace Orrery.App.Tests.Window;

/// The compatibility section in the real window against the embedded services: the sign page shot
/// mid-count and settled, and the love report after two births typed with real key events.
[Collection(WindowTestsCollection.Name)]
public sealed class CompatibilityWindowTests : AppWindowTest
{
    private const string Title = "Orrery compatibility test";

    [InputFact]
    public async Task The_pair_counts_up_on_a_light_card_and_the_love_report_follows_two_typed_births()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        await using var almanac = await StartAlmanac();
        await using var atlas = await AtlasHost.StartAsync();
        // StartAlmanac has already put the astrology service into Config, and this adds the map
        // service to it. Both must be there before StartMainScene takes the value.
        Config = Config.WithMapService(atlas.BaseUrl, atlas.Key);
        User.CurrentSign = "Leo";
        using var app = new AppWindow(Store, DateTime.UtcNow, Title);
        app.StartMainScene(Config);
        app.Step(30);
        app.Menu.compatibilityButton!.Click();
        var section = app.Menu.compatibilityPanel!.GetComponent<CompatibilityMainPanel>()!;
        var page = section.simpleCompatibilityManager!;
        page.pickCompatibilitySign!.CheckAngle(TestSigns.Catalogue.GetSign("Libra")!.Angle);
        app.Step(90);
        app.Shot("compatibility-wheel").Dispose();

        page.pickCompatibilitySign.NextButtonAction();
        app.StepUntil(() => page.isActualCompatibility);
        // Two frames (32 ms) after the real result arrives the count must still be on its way,
        // which the inequality below proves; a longer wait here could let it reach the target.
        app.Step(2);
        Assert.NotEqual(page.targetCompatibility, page.currentCompatibility);
        app.Shot("compatibility-counting").Dispose();
        // 150 frames are 2.4 s, enough for the count to end on the target.
        app.Step(150);
        Assert.Equal(page.targetCompatibility + "%", page.compatibilityPercentage!.Text);
        using (var settled = app.Shot("compatibility-settled"))
            AssertBronzeOnCard(app, settled, page.compatibilityPercentage.Node.Transform.WorldCenter);
        Assert.Equal("Leo + Libra", page.headerText!.Text);

        var id = XdoTool.WindowNamed(Title);
        section.OpenDetailedLoveCompatibilityReport();
        app.Step(10);
        var love = section.loveCompatibilityReportManager!;
        TypeBirth(app, id, love.birthDetailFormPerson1!, "0930", "paris");
        app.Shot("love-form-1").Dispose();
        love.btnSubmitBirthDetail1!.Click();
        // Typing has to wait for the second form, because the click in TypeBirth goes to a point
        // in the window and would hit whatever is shown there.
        app.StepUntil(() => love.birthDetailFormPerson2!.Node.IsShownInTree);
        TypeBirth(app, id, love.birthDetailFormPerson2!, "2115", "rome");
        love.btnSubmitBirthDetail2!.Click();
        app.StepUntil(() => love.txtReport!.Text.Trim().Length > 0);
        app.Step(60);
        Assert.True(love.gameObjectReport!.IsShownInTree);
        app.Shot("love-report").Dispose();

        // The two charts together, further down: the score, the contacts with a meaning opened, the composite.
        var couple = love.couple!;
        // Rows and wheel pictures arrive over later frames. Without this wait the first contact
        // row could not be indexed and the shots could show empty wheels.
        app.StepUntil(() => couple.ContactRows!.Children.Count > 0 && couple.PointRows!.Children.Count > 0
            && couple.BiWheel!.Picture is not null && couple.CompositeWheel!.Picture is not null);
        var view = love.gameObjectReport.Children.Select(c => c.GetComponent<Orrery.Engine.Ui.ScrollView>()).First(v => v is not null)!;
        ScrollTo(app, view, couple.ScoreCard!);
        app.Shot("love-score").Dispose();
        ScrollTo(app, view, couple.BiWheel!.Node);
        app.Shot("love-bi-wheel").Dispose();
        ScrollTo(app, view, couple.ContactRows!.Children[0]);
        couple.ContactRows.Children[0].GetComponent<Orrery.Engine.Ui.Button>()!.Click();
        app.Step(20);
        Assert.True(couple.Card!.IsOpen);
        app.Shot("love-contact-meaning").Dispose();
        // The meaning is closed again so that it does not cover the shots that follow.
        couple.Card.Close();
        ScrollTo(app, view, couple.CompositeCard!);
        app.Shot("love-composite-wheel").Dispose();
        ScrollTo(app, view, couple.PointRows!);
        app.Shot("love-composite").Dispose();
        // The composite at a glance, under its placements.
        Assert.Contains(couple.Glance!.Body!.Children, c => c.Name == "StrongestHeading" && c.IsShownSelf);
        ScrollTo(app, view, couple.Glance.Card!);
        app.Shot("love-composite-glance").Dispose();
        ScrollTo(app, view, couple.Glance.Body.Children.Last());
        app.Shot("love-composite-glance-end").Dispose();
    }

    // Scrolls until the node's top is near the page's top.
    private static void ScrollTo(AppWindow app, Orrery.Engine.Ui.ScrollView view, Orrery.Engine.Tree.Node node)
    {
        // Position 1 is the top of the content and 0 its end, so the page moves down by a
        // hundredth per frame and the node's place is read afresh after each one. With y growing
        // upwards, the node's top is its centre plus half its height: centre 1000 and height 200
        // give 1100. A node too close to the end to reach the mark leaves the page scrolled as far
        // as the loop goes.
        for (var at = 1f; at >= 0; at -= 0.01f)
        {
            view.NormalizedPosition = at;
            app.Step(1);
            if (node.Transform.WorldCenter.Y + node.Size.Y / 2 > AppStyle.CanvasHeight / 2 + AppStyle.PageTop - 120) break;
        }
        app.Step(10);
    }

    /// <summary>
    /// Time is four digits without a separator, split after the second: "2115" is typed as 21, Tab,
    /// 15. The form must be on screen and have no zone yet, as the last wait would otherwise end at
    /// once.
    /// </summary>
    private static void TypeBirth(AppWindow app, string id, BirthDetailFormClass form, string time, string place)
    {
        var p = app.Window.Letterbox.ToWindow(form.hoursInput!.Node.Transform.WorldCenter);
        XdoTool.Run("mousemove", "--window", id, ((int)p.X).ToString(CultureInfo.InvariantCulture), ((int)p.Y).ToString(CultureInfo.InvariantCulture));
        XdoTool.Run("click", "--window", id, "1");
        app.Step(3);
        XdoTool.Run("type", "--window", id, time[..2]);
        app.Step(3);
        XdoTool.Run("key", "--window", id, "Tab");
        app.Step(3);
        XdoTool.Run("type", "--window", id, time[2..]);
        app.Step(3);
        XdoTool.Run("key", "--window", id, "Tab");
        app.Step(3);
        XdoTool.Run("type", "--window", id, place);
        // The Down key can only pick a suggestion once the list is open, and that depends on the
        // service's answer.
        app.StepUntil(() => form.placeInputBoxPanel!.IsListOpen);
        app.Step(5);
        XdoTool.Run("key", "--window", id, "Down");
        app.Step(3);
        XdoTool.Run("key", "--window", id, "Return");
        app.StepUntil(() => form.TimeZoneId is not null);
        app.Step(10);
    }

    // The percentage's bronze digits sit on the light card.
    private static void AssertBronzeOnCard(AppWindow app, SKBitmap shot, Vector2 centre)
    {
        // 31 rows of 151 points make 4,681 samples, so about 3% must be bronze and 32% light.
        // Bronze needs red below 200 and light needs red above 230, so no pixel fits both.
        int bronze = 0, light = 0;
        for (var dy = -60; dy <= 60; dy += 4)
            for (var dx = -300; dx <= 300; dx += 4)
            {
                var c = app.PixelAt(shot, centre + new Vector2(dx, dy));
                if (c.Red > 130 && c.Red < 200 && c.Green > 80 && c.Green < 150 && c.Blue < 110) bronze++;
                else if (c.Red > 230 && c.Green > 220 && c.Blue > 200) light++;
            }
        Assert.True(bronze > 150, $"the percentage is drawn in bronze ({bronze} samples)");
        Assert.True(light > 1500, $"on the light card ({light} samples)");
    }
}
