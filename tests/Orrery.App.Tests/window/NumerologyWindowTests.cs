/*
 * Takes the numerology page through two rounds in one window: a name with accented Latin letters
 * and a picked date, then, after the back button, a Greek name with the date left as it was. Each
 * round fills the panel, clicks the calculate button and steps frames until report texts are
 * there, since they arrive some frames after the click. The first round's panel and results are
 * checked by pixel colour, the Greek round by the name shown with its results.
 */
using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Pages.Numerology;
using Orrery.App.Shell.Start;
using Orrery.Engine.Loop;
using SkiaSharp;

namespace Orrery.App.Tests.Window;

/// The numerology page in the real window against the embedded astrology service: the input
/// panel with a typed name and a picked date, then the results, checked on their screenshots.
[Collection(WindowTestsCollection.Name)]
public sealed class NumerologyWindowTests : AppWindowTest
{
    [DisplayFact]
    public async Task The_input_panel_and_the_results_are_drawn_readably()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        // Declared before the window, so it is disposed after it and the service outlives the page
        // that asks it.
        await using var almanac = await StartAlmanac();
        User.CurrentSign = "Leo";
        using var app = new AppWindow(Store, DateTime.UtcNow);
        app.StartMainScene(Config);
        app.Step(30);
        app.Menu.numerologyButton!.Click();
        var page = Page(app.Loop);
        page.nameInput!.Text = "José Łukasz Zoë";
        // Rows count from zero: row 14 puts the content at 14 * 84 = 1176 canvas units and gives
        // day 15, and row 4 gives May. The frames that follow let both columns settle before the
        // calendar is read.
        PickerRow(page, "Days", 14);
        PickerRow(page, "Months", 4);
        app.Step(120);
        Assert.Equal((15, 5), (page.calendar!.Day, page.calendar.Month));
        using (var input = app.Shot("numerology-input"))
        {
            var field = app.PixelAt(input, page.nameInput.Node.Transform.WorldCenter + new Vector2(400, 0));
            Assert.True(field.Red > 220 && field.Green > 210, $"the name field is a light box ({field})");
        }
        // 15 May falls in Taurus, so this shows that the picked date has reached the sign wheel in
        // the date panel.
        Assert.Equal("Taurus", page.dateRangePanel!.GetComponentInChildren<SignWheel>()!.currentSign?.Name);

        page.calculateButton!.Click();
        app.StepUntil(() => page.txtChallengeNumbersReport!.Text.Length > 0 && page.txtSubconsciousSelfNumberReport!.Text.Length > 0
            && page.numeroPredictionText!.Text.Length > 0);
        app.Step(150);
        using (var results = app.Shot("numerology-results"))
            AssertReadableCard(results, app.Window.Letterbox);
        page.scrollViewRect!.NormalizedPosition = 0.45f;
        app.Step(20);
        app.Shot("numerology-reports").Dispose();
        Assert.Equal(page.dateRangeTopAnchor!.Transform.WorldPosition, page.dateRangePanel.Transform.WorldPosition);
        app.Menu.backButton!.Click();
        page.nameInput.Text = "Σοφία";
        app.Step(10);
        app.Shot("numerology-greek-name").Dispose();
        page.calculateButton.Click();
        app.StepUntil(() => page.txtLifepathNumberReport!.Text.Length > 0 && page.txtChallengeNumbersReport!.Text.Length > 0);
        app.Step(60);
        app.Shot("numerology-greek-results").Dispose();
        Assert.Equal("Σοφία", page.nameText!.Text);
    }

    private static NumerologyManager Page(FrameLoop loop) =>
        loop.Find(LoadingController.MainSceneName)!.GetComponentsInChildren<NumerologyManager>().Single();

    // A column's content placed with the given row on the marker; the column settles there.
    private static void PickerRow(NumerologyManager page, string column, int row) =>
        page.calendar!.Node.Find(column + "/Content")!.Position = new Vector2(0, row * 84f);

    /// <summary>
    /// Samples a fixed canvas block every 3 units, 280 columns by 134 rows, so 37,520 points. More
    /// than 5000 must be light and more than 300 dark: a blank card fails on the second count, and
    /// a dark page without a card on the first.
    /// </summary>
    private static void AssertReadableCard(SKBitmap shot, Engine.Drawing.Letterbox box)
    {
        int light = 0, dark = 0;
        for (var y = 700; y < 1100; y += 3)
            for (var x = 120; x < 960; x += 3)
            {
                var p = box.ToWindow(new Vector2(x, y));
                var c = shot.GetPixel((int)p.X, (int)p.Y);
                // Shades between the two limits, such as the softened edges of letters, count as
                // neither.
                if (c.Red > 230 && c.Green > 220) light++;
                else if (c.Red < 130 && c.Blue < 150) dark++;
            }
        Assert.True(light > 5000, $"a light card is drawn ({light} light samples)");
        Assert.True(dark > 300, $"text is drawn on it ({dark} dark samples)");
    }
}
