using System.Numerics;
using Orrery.App.Controls.People;
using Orrery.App.Controls.Places;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls.Birth;

/// Lays out the three birth forms on a page-area panel: heading, date picker, hour and minute, the
/// place field with its suggestions and zone line, and Next. The form component goes on the panel,
/// which the form hides when Next is accepted.
/// <example>
/// var panel = PageRoot.Empty("BirthForm");
/// var form = BirthFormLayout.BuildNatal(panel, new BirthFormSetup { DependPanel = chartPanel });
/// form.natalChartManager = page;          // gets CallAPI(birth)
/// form.OnNextAccepted += ShowChart;      // or listen for the whole birth
/// </example>
internal static class BirthFormLayout
{
    private const float Width = 960;
    private const float TimeFieldWidth = 220;
    // The column from the top: heading, chooser, date, time with its switch, place with its line, switch, Next.
    private static readonly Vector2 TitleAt = new(0, 715);
    private static readonly Vector2 ChooserAt = new(0, 625);
    private static readonly Vector2 DateAt = new(0, 330);
    private const float DateMessageY = 52;
    private const float TimeY = -70;
    private const float TimeMessageY = -143;
    private const float TimeUnknownY = -192;
    private const float PlaceY = -345;
    private const float PlaceLineY = -440;
    private const float ReadingsY = -484;
    private const float SavingY = -540;
    private static readonly Vector2 NextAt = new(0, -652);
    /// Colour of the lines that say what is wrong: a light coral that reads on the night sky.
    public static readonly Color MessageColor = new(1f, 0.6f, 0.55f);
    private static readonly Vector2 NextSize = new(520, 110);
    private const float NextCaptionSize = 44;
    // Room left either side of the caption, so it never runs to the button's rounded ends.
    private const float NextCaptionMargin = 60;
    private static readonly Vector2 ChineseNextAt = new(0, -330);

    public static BirthDetailForm BuildNatal(Node panel, BirthFormSetup setup)
    {
        var form = panel.AddComponent(new BirthDetailForm { dependPanel = setup.DependPanel });
        Fill(panel, form, setup);
        return form;
    }

    public static BirthDetailFormClass BuildPerson(Node panel, BirthFormSetup setup)
    {
        var form = panel.AddComponent(new BirthDetailFormClass());
        Fill(panel, form, setup);
        return form;
    }

    public static BirthDetailFormChineseZodiac BuildChinese(Node panel, BirthFormSetup setup)
    {
        Title(panel, setup.Title);
        var date = DatePickerLayout.Build("DatePicker", Vector2.Zero, out var calendar, setup.StartYear);
        panel.Children.Add(FieldBoxLayout.Wrap("DateField", DateAt, date, 40));
        var next = panel.Children.Add(NextButton(setup.Caption, ChineseNextAt, out _));
        var form = panel.AddComponent(new BirthDetailFormChineseZodiac
        {
            nextButton = next.GetComponent<Button>(), dependPanel = setup.DependPanel, calendar = calendar,
            dateMessage = Message(panel, "DateMessage", new Vector2(0, DateMessageY), Width),
        });
        if (setup.People is { } mode) PersonChooserLayout.Build(panel, ChooserAt, mode, form);
        return form;
    }

    private static void Fill(Node panel, BirthEntryForm form, BirthFormSetup setup)
    {
        Title(panel, setup.Title);
        var date = DatePickerLayout.Build("DatePicker", Vector2.Zero, out var calendar, setup.StartYear);
        panel.Children.Add(FieldBoxLayout.Wrap("DateField", DateAt, date, 40));
        Caption(panel, "BIRTH TIME", TimeY + 82);
        form.hoursInput = TimeField(panel, "Hour", "HH", -TimeFieldWidth / 2 - 40);
        panel.Children.Add(Widgets.Label("Colon", new Vector2(0, TimeY), new Vector2(80, 110), ":", AppStyle.Title, FontWeight.Bold,
            color: AppStyle.Starlight));
        form.minutesInput = TimeField(panel, "Minute", "MM", TimeFieldWidth / 2 + 40);
        Caption(panel, "BIRTH PLACE", PlaceY + 84);
        // Two lines for a clock change's note; one for the zone.
        var zoneLine = panel.Children.Add(Widgets.Label("ZoneLine", new Vector2(0, PlaceLineY), new Vector2(Width, 76), "",
            AppStyle.Caption, color: AppStyle.Starlight));
        form.repeatedTimeChoice = Readings(panel, form);
        form.Messages.Date = Message(panel, "DateMessage", new Vector2(0, DateMessageY), Width);
        form.Messages.Hour = Message(panel, "HourMessage", new Vector2(-TimeFieldWidth / 2 - 40, TimeMessageY), Width / 2 - 20);
        form.Messages.Minute = Message(panel, "MinuteMessage", new Vector2(TimeFieldWidth / 2 + 40, TimeMessageY), Width / 2 - 20);
        form.Messages.Place = Message(panel, "PlaceMessage", new Vector2(0, PlaceLineY), Width);
        var next = panel.Children.Add(NextButton(setup.Caption, NextAt, out var spinner));
        if (setup.CanLeaveTimeUnknown)
            form.timeUnknownSwitch = ToggleLayout.Build(panel, "TimeUnknown", new Vector2(0, TimeUnknownY), 560, "I don't know the time", false);
        var saving = SavingRows(panel, form, setup);
        // Added after everything under the place field, so the suggestion list is drawn over it; the chooser,
        // whose list hangs over the date, comes last of all.
        var lookup = PlaceLookupLayout.Build(panel, new Vector2(0, PlaceY), Width);
        form.calendar = calendar;
        form.placeOfBirthInput = lookup.inputPlaceOfBirth;
        form.placeInputBoxPanel = lookup;
        lookup.form = form;
        form.zoneLine = zoneLine.GetComponent<Label>();
        form.nextButton = next.GetComponent<Button>();
        form.nextSpinner = spinner;
        form.hoursInput.NextField = form.minutesInput;
        form.minutesInput.NextField = form.placeOfBirthInput;
        // The place field's Tab goes back round to the date picker's day column (see BirthEntryForm).
        form.placeOfBirthInput!.NextField = null;
        Chooser(panel, form, setup, saving);
    }

    // The chooser goes on top of everything, so its open list covers the form; the switches that save sit above Next.
    private static BirthFormSaving? SavingRows(Node panel, BirthEntryForm form, BirthFormSetup setup)
    {
        if (setup.People is not { } mode) return null;
        var saving = new BirthFormSaving { form = form };
        if (mode == PeopleChoiceMode.MeFirst)
            saving.rememberSwitch = ToggleLayout.Build(panel, "Remember", new Vector2(0, SavingY), 700, BirthFormSaving.RememberCaption, true);
        else
            SaveRow(panel, form, saving);
        return saving;
    }

    private static void Chooser(Node panel, BirthEntryForm form, BirthFormSetup setup, BirthFormSaving? saving)
    {
        if (setup.People is not { } mode || saving is null) return;
        saving.chooser = PersonChooserLayout.Build(panel, ChooserAt, mode, form);
        panel.AddComponent(saving);
    }

    private static void SaveRow(Node panel, BirthEntryForm form, BirthFormSaving saving)
    {
        var row = panel.Children.Add(new Node("SaveRow") { Position = new Vector2(0, SavingY), Size = new Vector2(Width, 90) });
        saving.saveRow = row;
        saving.saveSwitch = ToggleLayout.Build(row, "Save", new Vector2(-Width / 2 + 200, 0), 400, BirthFormSaving.SaveCaption, false);
        var box = Widgets.InputField("NameInput", Vector2.Zero, new Vector2(520, 84), "Their name", AppStyle.Card, AppStyle.Navy,
            fontSize: 36);
        row.Children.Add(FieldBoxLayout.Wrap("NameField", new Vector2(Width / 2 - 260, 0), box, 12));
        form.nameInput = box.GetComponent<InputField>()!;
        form.nameInput.CharacterLimit = Core.People.Person.NameLimit;
        form.Messages.Name = Message(panel, "NameMessage", new Vector2(Width / 2 - 260, SavingY - 52), 520);
    }

    private static RepeatedTimeChoice Readings(Node panel, BirthEntryForm form)
    {
        var row = panel.Children.Add(new Node("Readings") { Position = new Vector2(0, ReadingsY), Size = new Vector2(Width, 56) });
        Button Reading(string name, float x) => row.Children.Add(Widgets.Button(name, new Vector2(x, 0), new Vector2(400, 56), "",
            AppStyle.Navy, AppStyle.Starlight, fontSize: AppStyle.Caption)).GetComponent<Button>()!;
        var choice = row.AddComponent(new RepeatedTimeChoice { form = form, earlier = Reading("First", -210), later = Reading("Second", 210) });
        row.Hide();
        return choice;
    }

    // Hidden until the entry above it is found faulty.
    private static Label Message(Node panel, string name, Vector2 at, float width)
    {
        var line = panel.Children.Add(Widgets.Label(name, at, new Vector2(width, 44), "", AppStyle.Caption, FontWeight.Bold,
            color: MessageColor));
        line.Hide();
        return line.GetComponent<Label>()!;
    }

    private static void Title(Node panel, string title) =>
        panel.Children.Add(Widgets.Label("Title", TitleAt, new Vector2(Width, 70), title, AppStyle.Heading, FontWeight.Bold,
            color: AppStyle.Starlight));

    private static void Caption(Node panel, string text, float y) =>
        panel.Children.Add(Widgets.Label(text.Replace(' ', '_'), new Vector2(0, y), new Vector2(Width, 44), text, AppStyle.Caption,
            FontWeight.Bold, color: AppStyle.Bronze));

    /// <summary>
    /// Puts the framed box on the panel but returns the inner input. FieldCheck.Play climbs from
    /// that input to the frame's AnimationPlayer and gives up after three nodes, so deeper nesting
    /// would silence the error shake.
    /// </summary>
    private static InputField TimeField(Node panel, string name, string placeholder, float x)
    {
        var box = Widgets.InputField(name + "Input", Vector2.Zero, new Vector2(TimeFieldWidth, PlaceLookupLayout.FieldHeight), placeholder,
            AppStyle.Card, AppStyle.Navy, ContentType.DigitsOnly, fontSize: 48);
        foreach (var label in box.GetComponentsInChildren<Label>()) label.Alignment = TextAlignment.Center;
        var field = box.GetComponent<InputField>()!;
        // Two digits still allow 24 to 99; TimeFieldCheck.Check lowers a number above the field's
        // highest value.
        field.CharacterLimit = 2;
        panel.Children.Add(FieldBoxLayout.Wrap(name + "Field", new Vector2(x, TimeY), box, PlaceLookupLayout.FieldHeight * 0.15f));
        return field;
    }

    private static Node NextButton(string caption, Vector2 at, out Node spinner)
    {
        var next = Widgets.Button("NextButton", at, NextSize, caption, AppStyle.Bronze, AppStyle.Starlight, fontSize: NextCaptionSize);
        // The caption gets 520 - 2 * 60 = 400 units of width.
        CaptionFit.AddTo(next, NextSize.X - 2 * NextCaptionMargin, NextCaptionSize);
        spinner = next.Children.Add(SpinnerLayout.Build());
        spinner.Size = new Vector2(80, 80);
        spinner.GetComponent<Image>()!.Color = AppStyle.Starlight;
        spinner.Hide();
        return next;
    }
}
