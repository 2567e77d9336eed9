/*
 * Drives the birth form with xdotool's key and mouse events and checks what the fields, the
 * suggestion list and the time zone end up holding. The test starts the map service, puts it in
 * the configuration, opens the main scene and lets ShowForm place a form on the natal chart page.
 * Events reach the form only while frames run, so each one is followed by a few steps, and answers
 * from the service are awaited with StepUntil.
 */
using System.Globalization;
using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Core;
using Orrery.Atlas;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Window;

/// The natal chart's birth form in the real window against the embedded map service: a place pasted
/// and typed with real key events, a suggestion chosen with the keyboard, both screenshot.
[Collection(WindowTestsCollection.Name)]
public sealed class BirthFormWindowTests : AppWindowTest
{
    private const string Title = "Orrery birth form test";

    [InputFact]
    public async Task A_place_typed_and_chosen_with_the_keyboard_is_drawn_with_its_zone()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        await using var atlas = await AtlasHost.StartAsync();
        // The service has to be in Config before StartMainScene, which is handed the value of that
        // moment.
        Config = Config.WithMapService(atlas.BaseUrl, atlas.Key);
        User.CurrentSign = "Leo";
        using var app = new AppWindow(Store, DateTime.UtcNow, Title);
        app.StartMainScene(Config);
        app.Step(30);
        var form = ShowForm(app);
        app.Step(30);
        var id = XdoTool.WindowNamed(Title);

        Click(id, app.Window, form.hoursInput!.Node.Transform.WorldCenter);
        app.Step(3);
        // Four digits are typed, but the check below expects 09 here and 15 in the minutes: the
        // surplus 30 must show up in neither field.
        XdoTool.Run("type", "--window", id, "0930");
        app.Step(3);
        XdoTool.Run("key", "--window", id, "Tab");
        app.Step(3);
        XdoTool.Run("type", "--window", id, "15");
        app.Step(3);
        XdoTool.Run("key", "--window", id, "Tab");
        app.Step(3);
        // Part of the place comes from the clipboard, pasted with Ctrl+V.
        Raylib_cs.Raylib.SetClipboardText("par");
        XdoTool.Run("key", "--window", id, "ctrl+v");
        app.Step(3);
        XdoTool.Run("type", "--window", id, "is");
        app.StepUntil(() => form.placeInputBoxPanel!.IsListOpen);
        app.Step(10);
        // Pasted "par" and typed "is" must join into one word, so the paste may neither replace
        // nor be replaced by the typing.
        Assert.Equal(("09", "15", "paris"), (form.hoursInput.Text, form.minutesInput!.Text, form.placeOfBirthInput!.Text));
        app.Shot("birth-suggestions").Dispose();

        XdoTool.Run("key", "--window", id, "Down");
        app.Step(3);
        XdoTool.Run("key", "--window", id, "Return");
        // The zone is the sign that the choice has gone through; the place's text alone was
        // already filled by typing.
        app.StepUntil(() => form.TimeZoneId is not null);
        app.Step(10);
        Assert.StartsWith("Paris, ", form.placeOfBirthInput.Text);
        Assert.Equal("Europe/Paris", form.TimeZoneId);
        Assert.EndsWith("at birth", form.zoneLine!.Text);
        app.Shot("birth-place-chosen").Dispose();

        // With the hours emptied, Next is clicked on an incomplete form, and the shot 8 frames
        // (128 ms) later records its response.
        form.hoursInput.SetTextWithoutNotify("");
        form.nextButton!.Click();
        app.Step(8);
        app.Shot("birth-check-name").Dispose();
    }

    // The form takes the natal chart page's place until that page lays out its own.
    private static BirthDetailForm ShowForm(AppWindow app)
    {
        var menu = app.Menu;
        menu.natalChartButton!.Click();
        var page = menu.natalChartPanel!;
        // The page's own children are hidden before the panel is added, so that nothing of theirs
        // is drawn around or over the form.
        foreach (var child in page.Children) child.Hide();
        var panel = PageRoot.Empty("BirthForm");
        panel.Position = Vector2.Zero;
        var form = BirthFormLayout.BuildNatal(panel, new BirthFormSetup());
        page.Children.Add(panel);
        return form;
    }

    private static void Click(string id, RaylibWindow window, Vector2 canvas)
    {
        // xdotool wants whole window pixels, while nodes are placed on the canvas, so the
        // letterbox converts the point first.
        var p = window.Letterbox.ToWindow(canvas);
        XdoTool.Run("mousemove", "--window", id, ((int)p.X).ToString(CultureInfo.InvariantCulture), ((int)p.Y).ToString(CultureInfo.InvariantCulture));
        XdoTool.Run("click", "--window", id, "1");
    }
}
