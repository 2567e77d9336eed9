/*
 * Follows saved people from the stored user into the pages that show them. Three people are saved
 * before the window opens, so the natal form must come up filled with Me without any typing. The
 * test then overfills the place field, restores the form, picks another person from the chooser
 * and asks for that chart, and ends at the list in the settings. The steps share one form, so each
 * starts from what the last one left in it.
 */
using Orrery.App.Core.Birth;
using Orrery.App.Core.People;
using Orrery.App.Pages.Natal;
using Orrery.App.Shell.Start;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Window;

/// Saved people in the real window against the embedded astrology service: the natal form opened filled with Me,
/// the People list in the settings, and the chart of a birth whose time is unknown, each screenshot.
[Collection(WindowTestsCollection.Name)]
public sealed class PeopleWindowTests : AppWindowTest
{
    /// <summary>
    /// Summer time began in Germany on this very morning, at two o'clock, so a birth at 4:30
    /// already has the offset of 2 hours.
    /// </summary>
    private static readonly BirthDetails Munich =
        new(31, 3, 1985, 4, 30, 48.1374f, 11.5755f, 2f, "Munich, Bavaria, Germany", "Europe/Berlin");
    /// <summary>
    /// South and west are negative. The noon given here is no known birth time, because IsTimeKnown
    /// is false.
    /// </summary>
    private static readonly BirthDetails Lima =
        new(2, 11, 1962, 12, 0, -12.0464f, -77.0428f, -5f, "Lima, Lima, Peru", "America/Lima") { IsTimeKnown = false };

    [DisplayFact]
    public async Task A_filled_form_the_people_list_and_a_chart_without_a_time_are_drawn()
    {
        if (WindowProcess.RunElsewhere(this)) return;
        await using var almanac = await StartAlmanac();
        var user = User;
        user.CurrentSign = "Aries";
        user.People = SavedPeople.Empty.WithMe("Ann", Munich).WithNew("Tomás", Lima, out _)
            .WithNew("Maximiliane Alexandra von Hohenberg-Wittelsbach", Munich with { Day = 9, Month = 11 }, out _);
        using var app = new AppWindow(Store, DateTime.UtcNow);
        app.StartMainScene(Config);
        app.Step(30);

        app.Menu.natalChartButton!.Click();
        app.Step(20);
        var page = app.Loop.Find(LoadingController.MainSceneName)!.GetComponentsInChildren<NatalChartManager>().Single();
        Assert.Equal("Munich, Bavaria, Germany", page.BirthForm!.placeOfBirthInput!.Text);
        app.Shot("people-filled-form").Dispose();

        // A place longer than its field slides to keep the caret in view, inside the box, with its clear button.
        var place = page.BirthForm.placeOfBirthInput;
        place.Focus();
        place.Text = "Santa Cruz de la Sierra, Departamento de Santa Cruz, Estado Plurinacional de Bolivia";
        app.Step(10);
        Assert.True(place.Scroll > 0);
        app.Shot("people-long-place").Dispose();
        // Puts Me's details back over the long place text before the chooser is used.
        page.BirthForm.Fill(User.People.Me!);
        app.Step(5);

        var chooser = page.BirthForm.Node.GetComponentInChildren<App.Controls.People.PersonChooser>()!;
        chooser.OpenList();
        app.Step(10);
        app.Shot("people-chooser").Dispose();
        // This entry has to be Tomás: of the three people only his birth has no known time, and
        // the check on the house container below depends on that.
        chooser.Choose(chooser.Choices()[1]);
        app.Step(10);
        page.BirthForm.NextButtonAction();
        // The report holds a placeholder while its text is on the way, so the wait is for a text
        // other than that one, not merely for a filled one.
        app.StepUntil(() => page.imgNatalChart!.Picture is not null && page.txtPersonalityReport!.Text != NatalChartManager.DownloadingData);
        app.Step(20);
        Assert.False(page.gameObjectHouseCuspDetailContainer!.IsShownInTree);
        app.Shot("people-time-unknown-chart").Dispose();

        app.Menu.settingsButton!.Click();
        app.Step(10);
        app.Loop.Find(MainScenePath("Pages/SettingsPanel/SettingsButtonsPanel/Card/PeopleButton"))!.GetComponent<Button>()!.Click();
        app.Step(20);
        app.Shot("people-list").Dispose();
    }

    private static string MainScenePath(string below) => LoadingController.MainSceneName + "/" + below;
}
