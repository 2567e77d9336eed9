using System.Globalization;
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Tarot;
using Orrery.App.Shell.Start;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using SkiaSharp;

namespace Orrery.App.Tests.Window;

/// The tarot page in the real window against the embedded astrology service: three cards held,
/// lifted and dragged into their slots with real mouse events, then the reading; shot at each stage.
[Collection(WindowTestsCollection.Name)]
public sealed class TarotWindowTests : AppWindowTest
{
    /// <summary>
    /// Also the text by which the window is found for sending events, so the two uses must agree.
    /// </summary>
    private const string Title = "Orrery tarot test";

    [InputFact]
    public async Task Three_cards_dragged_with_the_mouse_fill_the_slots_and_give_a_reading()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        await using var almanac = await StartAlmanac();
        User.CurrentSign = "Leo";
        using var app = new AppWindow(Store, DateTime.UtcNow, Title);
        app.StartMainScene(Config);
        app.Step(60);
        app.Menu.tarotCardButton!.Click();
        app.Step(60);
        var page = app.Loop.Find(LoadingController.MainSceneName)!.GetComponentsInChildren<TarotCardManager>().Single();
        var id = XdoTool.WindowNamed(Title);
        using (var fan = app.Shot("tarot-fan"))
            Assert.True(Count(fan, app.Window.Letterbox, page.scrollRectCards!.Node, IsGold) > 400, "the fan's card backs are drawn");

        var tapped = CardNearestCentre(page);
        Tap(app, id, tapped.transformCard!.Transform.WorldPosition - new Vector2(45, 0));
        app.Step(20);
        Assert.False(tapped.isDragOn, "a quick tap does not lift a card");

        var slots = new[] { page.imgTarotCardSelectionPanel1!, page.imgTarotCardSelectionPanel2!, page.imgTarotCardSelectionPanel3! };
        for (var slot = 1; slot <= 3; slot++)
        {
            var card = CardNearestCentre(page);
            DragIntoSlot(app, id, card, slots[slot - 1].Node.Parent!);
            Assert.False(card.Node.IsShownSelf);
            if (slot == 2) app.Shot("tarot-two-slots").Dispose();
        }
        Assert.Equal(3, new[] { page.tarotCard1, page.tarotCard2, page.tarotCard3 }.Distinct().Count(c => c is not null));
        Assert.True(page.btnNext!.IsInteractable);
        app.Step(10);
        using (var filled = app.Shot("tarot-slots"))
            foreach (var image in slots)
                Assert.True(Count(filled, app.Window.Letterbox, image.Node, IsCream) > 200, "a placed card shows its name banner");

        Tap(app, id, page.btnNext.Node.Transform.WorldCenter);
        app.StepUntil(() => page.txtFinancePrediction!.Text.Length > 60 && page.txtLovePrediction!.Text.Length > 60);
        app.Step(40);
        using var reading = app.Shot("tarot-reading");
        Assert.True(Count(reading, app.Window.Letterbox, page.imgTarotCardPredictionPanel2!.Node, IsGold) > 100,
            "the reading shows the cards");
        Assert.StartsWith("Career · ", page.careerHeading!.Text);
        page.transformScrollview!.Position = new Vector2(0, 700);
        app.Step(5);
        app.Shot("tarot-reading-texts").Dispose();

        // Back for a new draw: the day is used, so the notice comes up over the fan with today's cards.
        Tap(app, id, app.Menu.backButton!.Node.Transform.WorldCenter);
        app.StepUntil(() => page.gameObjectTarotCardUsagePopup!.IsShownInTree);
        app.Step(20);
        using var notice = app.Shot("tarot-notice");
        Assert.True(Count(notice, app.Window.Letterbox, page.btnCheckLastPrediction!.Node.Parent!, IsCream) > 2000,
            "the notice's light card is drawn");
    }

    // The card of the fan closest to the canvas's centre, found by its visible left strip.
    private static TarotCardPrefabScript CardNearestCentre(TarotCardManager page) =>
        page.tarotCardList.Where(c => c.Node.IsShownSelf && c.Node.Parent == c.transformParent)
            .MinBy(c => MathF.Abs(c.transformCard!.Transform.WorldPosition.X - FanArc.CentreX))!;

    // Holds the card for a third of a second, then sweeps it to the slot in a few long strides, faster
    // than the card can follow within a frame.
    private static void DragIntoSlot(AppWindow app, string window, TarotCardPrefabScript card, Node slot)
    {
        var grip = card.transformCard!.Transform.WorldPosition - new Vector2(45, 0);
        MoveMouse(window, app.Window, grip);
        app.Step(3);
        XdoTool.Run("mousedown", "--window", window, "1");
        // The X server delivers the press when it can; the hold is counted from the frame the press arrived in.
        app.StepUntil(() => app.Loop.Input.IsPointerDown);
        app.Step(22);
        Assert.True(card.isDragOn, "a held card lifts");
        var target = slot.Transform.WorldPosition;
        for (var i = 1; i <= 4; i++)
        {
            MoveMouse(window, app.Window, Vector2.Lerp(grip, target, i / 4f));
            app.Step(1);
        }
        app.Step(3);
        XdoTool.Run("mouseup", "--window", window, "1");
        app.StepUntil(() => !app.Loop.Input.IsPointerDown);
        app.Step(3);
    }

    // A quick tap: press and release reach the window between two frames.
    private static void Tap(AppWindow app, string window, Vector2 at)
    {
        // The pointer is moved and two frames pass first, so that the click meets a pointer
        // already in place.
        MoveMouse(window, app.Window, at);
        app.Step(2);
        XdoTool.Run("click", "--window", window, "1");
        app.Step(2);
    }

    private static void MoveMouse(string id, RaylibWindow window, Vector2 canvas)
    {
        // The letterbox turns canvas units into window pixels, which are then cut to whole
        // numbers.
        var p = window.Letterbox.ToWindow(canvas);
        XdoTool.Run("mousemove", "--window", id,
            ((int)p.X).ToString(CultureInfo.InvariantCulture), ((int)p.Y).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The blue limits keep the two tests apart: gold needs less than 170 and cream more than 205,
    /// so no pixel counts as both.
    /// </summary>
    private static bool IsGold(SKColor c) => c.Red > 200 && c.Green > 160 && c.Blue < 170;

    private static bool IsCream(SKColor c) => c.Red > 235 && c.Green > 225 && c.Blue > 205;

    private static int Count(SKBitmap shot, Letterbox box, Node node, Func<SKColor, bool> test)
    {
        // Samples every second canvas unit in both directions and leaves out points beyond the
        // bitmap's edges, so the result is a number of samples and depends on the node's size.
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
}
