/*
 * Drives the panel of saved people by simulated clicks on a headless harness and checks both the
 * visible rows and the stored list behind them. The constructor saves two people first and then
 * builds and shows the panel, so each test starts from the same two rows. Rows are reached by node
 * paths that end in the person's id: "1" is Ann, saved as me, and "2" is Tomás. xUnit creates a
 * new instance for each test, so a deletion or an edit in one does not reach the next.
 */
using System.Numerics;
using Orrery.App.Core.Birth;
using Orrery.App.Core.People;
using Orrery.App.Shell.Settings.People;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Shell.Settings.People;

/// The People section of the settings: the list, delete after a confirmation, and edit with the birth form.
public sealed class PeopleSettingsTests : IDisposable
{
    private const string Root = "Scene/PeopleSettingsPanel/";
    private static readonly BirthDetails Munich =
        new(31, 3, 1985, 4, 30, 48.1374f, 11.5755f, 2f, "Munich, Bavaria, Germany", "Europe/Berlin");
    /// <summary>
    /// The stored hour is 12:00 but marked as not known, so the list has to say "time unknown"
    /// instead of showing noon.
    /// </summary>
    private static readonly BirthDetails Lima =
        new(2, 11, 1962, 12, 0, -12.0464f, -77.0428f, -5f, "Lima, Peru", "America/Lima") { IsTimeKnown = false };

    private readonly AppHarness _app = new();
    private readonly Node _panel;
    private readonly PeopleSettingsPanel _people;

    public PeopleSettingsTests()
    {
        _app.Scene.Position = new Vector2(540, 960);
        _app.AddBackButton();
        // Ann's birth on 31 March is an Aries date. With Pisces stored beside it, a sign worked
        // out from her birth would show up as a difference.
        _app.User.CurrentSign = "Pisces";
        _app.User.People = SavedPeople.Empty.WithMe("Ann", Munich).WithNew("Tomás", Lima, out _);
        _panel = _app.Scene.Children.Add(PeopleSettingsLayout.Build(out _people));
        _panel.Show();
        _app.Host.Step();
    }

    public void Dispose() => _app.Dispose();

    private string RowPath(string id) => Root + "List/Card/Rows/Content/Person" + id;

    [Fact]
    public void The_list_shows_me_first_then_the_others_with_their_births()
    {
        Assert.Equal(["Me · Ann", "Tomás"], _people.Rows.Select(r => r.Find("Name")!.GetComponent<Engine.Ui.Label>()!.Text));
        // The line is cut to the room left of the buttons; the whole of it is kept.
        Assert.Equal("2 Nov 1962, time unknown \u00B7 Lima, Peru", _app.Host.Get<App.Controls.EllipsisFit>(RowPath("2") + "/Birth").FullText);
    }

    [Fact]
    public void Delete_asks_first_keep_keeps_and_deleting_me_leaves_the_sign()
    {
        _app.Host.Click(RowPath("1") + "/Delete");
        Assert.True(_app.Host.IsShown(Root + "Confirm"));
        _app.Host.Click(Root + "Confirm/Card/Keep");
        Assert.False(_app.Host.IsShown(Root + "Confirm"));
        Assert.Equal(2, _app.User.People.Count);

        _app.Host.Click(RowPath("1") + "/Delete");
        _app.Host.Click(Root + "Confirm/Card/DeleteButton");

        // Me is gone from the store, while the other person and the separately stored sign stay.
        Assert.Null(_app.User.People.Me);
        Assert.Equal(["Tomás"], _app.User.People.All.Select(p => p.Name));
        Assert.Equal("Pisces", _app.User.CurrentSign);
        Assert.Equal(["Tomás"], _people.Rows.Select(r => r.Find("Name")!.GetComponent<Engine.Ui.Label>()!.Text));
    }

    [Fact]
    public void Edit_opens_the_birth_form_filled_and_save_stores_the_change_in_place()
    {
        _app.Host.Click(RowPath("2") + "/Edit");
        var form = _people.editForm!;
        Assert.True(_app.Host.IsShown(Root + "EditPanel"));
        Assert.Equal(("Tomás", "Lima, Peru"), (form.nameInput!.Text, form.placeOfBirthInput!.Text));
        Assert.True(form.IsTimeUnknown);

        // Only the name is changed. The birth must come back equal to Lima in the last assertion,
        // unknown time included, so a field lost on its way through the form fails the test.
        form.nameInput.Text = "Tomás Ruiz";
        _app.Host.Click(form.nextButton!.Node.ToString());

        Assert.False(_app.Host.IsShown(Root + "EditPanel"));
        // The order matters here: the edited person keeps the second place and is not added again
        // as a third.
        Assert.Equal(["Ann", "Tomás Ruiz"], _app.User.People.All.Select(p => p.Name));
        Assert.Equal(Lima, _app.User.People.Find("2")!.Birth);
    }
}
