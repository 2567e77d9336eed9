using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Controls.People;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Core.People;
using Orrery.App.Tests.Controls.Birth;
using static Orrery.App.Tests.Controls.Birth.BirthFormScene;

namespace Orrery.App.Tests.Controls.People;

/// The birth forms and the saved people: opening filled with Me, the chooser, the remember and save switches.
public sealed class PeopleFormTests : IDisposable
{
    private static readonly BirthDetails Munich =
        new(31, 3, 1985, 4, 30, 48.1374f, 11.5755f, 2f, "Munich, Bavaria, Germany", "Europe/Berlin");

    private static readonly BirthDetails Lima =
        new(2, 11, 1962, 12, 0, -12.0464f, -77.0428f, -5f, "Lima, Peru", "America/Lima") { IsTimeKnown = false };

    private BirthFormScene? _scene;

    public void Dispose() => _scene?.Dispose();

    private BirthFormScene Scene(FormKind kind = FormKind.Natal, Func<SavedPeople, SavedPeople>? saved = null)
    {
        _scene = new BirthFormScene(kind);
        if (saved is not null)
        {
            _scene.App.User.People = saved(_scene.App.User.People);
            // Shown again, as a page shows its form each time it opens.
            _scene.Panel.Hide();
            _scene.Panel.Show();
        }
        _scene.Host.Step(2);
        return _scene;
    }

    private static PersonChooser Chooser(BirthFormScene scene) => scene.Panel.GetComponentInChildren<PersonChooser>()!;

    [Fact]
    public void A_form_opens_filled_with_me_and_keeps_what_was_typed_when_shown_again()
    {
        var scene = Scene(saved: p => p.WithMe("Ann", Munich));

        Assert.Equal(("04", "30", "Munich, Bavaria, Germany"),
            (scene.Entry.hoursInput!.Text, scene.Entry.minutesInput!.Text, scene.Entry.placeOfBirthInput!.Text));
        Assert.Equal((31, 3, 1985), (scene.Entry.calendar!.Day, scene.Entry.calendar.Month, scene.Entry.calendar.Year));
        Assert.Equal("For: Me" + PersonChooser.Arrow, scene.Host.ReadLabel(Form + "PersonChooser/Pill/Text"));
        Assert.Equal("Europe/Berlin", scene.Entry.TimeZoneId);

        scene.Entry.hoursInput.SetTextWithoutNotify("07");
        scene.Panel.Hide();
        scene.Panel.Show();
        scene.Host.Step();
        Assert.Equal("07", scene.Entry.hoursInput.Text);

        scene.Host.Click(Next);
        Assert.Equal(Munich with { Hour = 7, OffsetAtBirth = 2f }, scene.Natal!.ReadDetails());
    }

    [Fact]
    public void The_chooser_switches_to_a_saved_person_and_to_someone_new()
    {
        var scene = Scene(saved: p => p.WithMe("Ann", Munich).WithNew("Tomás", Lima, out _));
        scene.Host.Click(Form + "PersonChooser/Pill");
        var rows = scene.Host.Get(Form + "PersonChooser/List/People/Content").Children.Where(r => r.IsShownSelf)
            .Select(r => r.GetComponentInChildren<Engine.Ui.Label>()!.Text);
        Assert.Equal(["Me", "Tomás", "Someone new"], rows);

        Chooser(scene).Choose(Chooser(scene).Choices()[1]);
        scene.Host.Step();

        Assert.Equal("Lima, Peru", scene.Entry.placeOfBirthInput!.Text);
        Assert.True(scene.Entry.IsTimeUnknown);
        Assert.False(scene.Host.IsShown(Form + "Remember"));
        Assert.Equal((2, 11, 1962), (scene.Entry.calendar!.Day, scene.Entry.calendar.Month, scene.Entry.calendar.Year));

        Chooser(scene).Choose(PersonChoice.SomeoneNew);
        Assert.Equal(("", "", ""), (scene.Entry.hoursInput!.Text, scene.Entry.minutesInput!.Text, scene.Entry.placeOfBirthInput.Text));
        Assert.False(scene.Entry.IsPlaceChosen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Next_keeps_me_only_while_remember_my_birth_details_is_on(bool isOn)
    {
        var scene = Scene();
        Assert.True(scene.Host.IsShown(Form + "Remember"));
        if (!isOn) scene.Host.Click(Form + "Remember");
        scene.SetDate(15, "Jul", 1990);
        scene.TypeInto(HourInput, "10");
        scene.TypeInto(MinuteInput, "30");
        scene.ChoosePlace("Paris", "Paris, Île-de-France, France", 48.8566f, 2.3522f, "Europe/Paris");
        scene.Host.Click(Next);

        Assert.Single(scene.Chart.Calls);
        var me = new UserData(scene.App.Store).MyBirth;
        if (isOn) Assert.Equal(new BirthDetails(15, 7, 1990, 10, 30, 48.8566f, 2.3522f, 2f, "Paris, Île-de-France, France", "Europe/Paris"), me);
        else Assert.Null(me);
    }

    [Fact]
    public void The_partner_form_saves_someone_new_under_the_name_given_and_asks_for_one()
    {
        var partner = PartnerScene();
        Assert.True(Chooser(partner).Current.IsSomeoneNew);

        partner.Host.Click(Form + "SaveRow/Save");
        partner.SetDate(2, "Nov", 1962);
        partner.TypeInto(HourInput, "12");
        partner.TypeInto(MinuteInput, "00");
        partner.ChoosePlace("Lima", "Lima, Peru", -12.0464f, -77.0428f, "America/Lima");
        var proceeded = 0;
        partner.Person!.SubmitWhenReady(_ => proceeded++);
        Assert.Equal(0, proceeded);
        Assert.Equal(BirthFormSaving.EnterTheirName, partner.Host.ReadLabel(Form + "NameMessage"));

        partner.TypeInto(Form + "SaveRow/NameField/NameInput", "Tomás");
        partner.Person.SubmitWhenReady(_ => proceeded++);

        Assert.Equal(1, proceeded);
        var saved = Assert.Single(partner.App.User.People.Others);
        Assert.Equal(("Tomás", "Lima, Peru"), (saved.Name, saved.Birth.PlaceName));
        Assert.Equal("For: Tomás" + PersonChooser.Arrow, partner.Host.ReadLabel(Form + "PersonChooser/Pill/Text"));
        partner.Person.SubmitWhenReady(_ => proceeded++);
        Assert.Single(partner.App.User.People.All);
    }

    private BirthFormScene PartnerScene()
    {
        _scene = new BirthFormScene(FormKind.Person, setup: new BirthFormSetup { People = PeopleChoiceMode.Others });
        _scene.Host.Step();
        return _scene;
    }
}

/// A one-line text too long for its room ends in an ellipsis at the last character that fits.
public sealed class EllipsisFitTests
{
    // Every character one unit wide: the room is a count of characters.
    private static float Width(string text) => text.Length;

    [Theory]
    [InlineData("Ann", 10, "Ann")]
    [InlineData("Maximiliane", 11, "Maximiliane")]
    [InlineData("Maximiliane", 8, "Maximil\u2026")]
    [InlineData("Max von Baden", 9, "Max von\u2026")]
    [InlineData("\U0001F319\U0001F319\U0001F319", 4, "\U0001F319\u2026")]
    public void A_text_is_cut_to_fit_with_an_ellipsis(string full, float room, string shown) =>
        Assert.Equal(shown, App.Controls.EllipsisFit.Cut(full, Width, room));
}
