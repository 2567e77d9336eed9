/*
 * Builds the numerology page's input panel and hands its controls to the NumerologyManager, which
 * finds them in its own fields afterwards. Positions are a chain of constants measured down from
 * the panel's top edge at y 0, so changing one row's height moves the rows below it and the total
 * Height. NumerologyLayout reads that Height for the sticky panel, its anchor and the StickyRoom.
 * The name field and calendar must exist before the person chooser, whose form is given both.
 */
using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Controls.People;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Motion;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Numerology;

/// The input panel, top to bottom: whom it is for, the full name field and the line that says it is missing, the
/// two sex buttons, the date picker and
/// the numerology wheel following the picked date with the Calculate button at its hub. The
/// panel's pivot is its top centre, where the sticky panel places it.
internal static class NumerologyInputLayout
{
    /// <summary>
    /// Used for the wheel's height, its radius and its building alike; they must share one scale or
    /// the dial leaves the room kept for it.
    /// </summary>
    public const float WheelScale = 0.52f;
    private const float Gap = 20;
    private const float FieldHeight = 110;
    private const float SexHeight = 100;
    /// <summary>
    /// The chooser's 84 units plus the gap under it; ChooserY, at -42, is the centre of those 84.
    /// </summary>
    private const float ChooserRow = 84 + Gap;
    private const float MessageRow = 48;
    private const float ChooserY = -42;
    /// <summary>
    /// Rows are placed by their centres, hence the half height: -104 - 55 puts the field at -159,
    /// filling -104 to -214.
    /// </summary>
    private const float FieldY = -ChooserRow - FieldHeight / 2;
    private const float MessageY = -ChooserRow - FieldHeight - MessageRow / 2;
    /// <summary>
    /// The message's 48 units are kept even while it is hidden, so showing it moves nothing: -104 -
    /// 110 - 48 = -262.
    /// </summary>
    private const float SexTop = -ChooserRow - FieldHeight - MessageRow;
    private const float SexY = SexTop - SexHeight / 2;
    private const float PickerY = SexTop - SexHeight - Gap - DatePickerLayout.CardHeight / 2;
    private const float WheelTop = SexTop - SexHeight - Gap - DatePickerLayout.CardHeight - Gap;
    private const float HubSize = 210;
    private const float HubCaptionSize = 32;

    /// <summary>
    /// WheelTop is negative, so negating it gives the depth above the wheel, to which the wheel's
    /// own height is added.
    /// </summary>
    public static float Height => -WheelTop + NumerologyWheelLayout.Height(WheelScale);

    public static Node Build(NumerologyManager page)
    {
        var panel = new Node("DatePickPanel") { Size = new Vector2(AppStyle.CanvasWidth, Height), Transform = { Pivot = new Vector2(0.5f, 1f) } };
        // An opaque sky from the panel down past the page's bottom: results of an earlier
        // calculation stay underneath when the back button brings the panel back.
        var sky = panel.Children.Add(Widgets.Picture("Sky", new Vector2(0, -AppStyle.PageHeight / 2 + 10),
            new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight + 20), PageArt.ChoiceSky));
        // The sky must not take presses meant for what lies around it. NumerologyLayout finds this
        // node by the name "Sky" and gives it to StickyRoom as the input cover, so the name has to
        // stay.
        sky.GetComponent<Image>()!.ReceivesPointer = false;
        sky.Hide();
        page.nameInput = NameField(panel);
        var message = panel.Children.Add(Widgets.Label("NameMessage", new Vector2(0, MessageY), new Vector2(960, 44), "", AppStyle.Caption,
            FontWeight.Bold, color: BirthFormLayout.MessageColor));
        message.Hide();
        page.nameMessage = message.GetComponent<Label>();
        SexButtons(panel, page);
        panel.Children.Add(DatePickerLayout.Build("DatePicker", new Vector2(0, PickerY), out var calendar));
        page.calendar = calendar;
        // Measured up from the wheel's bottom by one radius, so the dial's lower edge meets the
        // panel's bottom. The hub button below uses the same centre.
        var dialCentre = new Vector2(0, WheelTop - NumerologyWheelLayout.Height(WheelScale) + SignDialRadius);
        NumerologyWheelLayout.Build(panel, dialCentre, WheelScale, calendar, followsDate: true, showsSign: false);
        var hub = panel.Children.Add(Widgets.Button("CalculateButton", dialCentre, new Vector2(HubSize, HubSize),
            "Calculate".ToUpperInvariant(), AppStyle.Bronze, AppStyle.Starlight, fontSize: HubCaptionSize)).Termed("Calculate", t => t.ToUpperInvariant());
        // Half the side as corner radius turns the square button into a circle.
        hub.GetComponent<Image>()!.CornerRadius = HubSize / 2;
        CaptionFit.AddToHub(hub, HubSize, HubCaptionSize);
        page.calculateButton = hub.GetComponent<Button>();
        PersonChooserLayout.Build(panel, new Vector2(0, ChooserY), PeopleChoiceMode.MeFirst,
            new NumerologyPersonForm(page.nameInput, calendar));
        return panel;
    }

    private static float SignDialRadius => SignDialLayout.Radius * WheelScale;

    // A light field that shakes with a rose flush when Calculate finds it empty.
    private static InputField NameField(Node panel)
    {
        var at = new Vector2(0, FieldY);
        var node = panel.Children.Add(Widgets.InputField("NameInput", at, new Vector2(960, FieldHeight),
            "Full Name", AppStyle.Card, AppStyle.Navy, fontSize: AppStyle.Body + 4)).Termed("Full Name");
        var flush = new Color(1f, 0.78f, 0.74f);
        // Each move starts where and when the last one ended (0, 0.06, 0.16 and 0.24 seconds) and
        // the final one returns to the resting place at 0.32, so the field neither jumps nor stays
        // displaced. The flush fades back to the card colour over 0.6 seconds.
        var shake = new AnimationClip(NumerologyManager.CheckNameTrigger)
            .Move("", at, at + new Vector2(26, 0), 0, 0.06f).Move("", at + new Vector2(26, 0), at - new Vector2(22, 0), 0.06f, 0.1f)
            .Move("", at - new Vector2(22, 0), at + new Vector2(12, 0), 0.16f, 0.08f).Move("", at + new Vector2(12, 0), at, 0.24f, 0.08f)
            .Tint("", flush, AppStyle.Card, 0, 0.6f);
        node.AddComponent(new AnimationPlayer().Add(shake).OnTrigger(NumerologyManager.CheckNameTrigger, shake.Name));
        var field = node.GetComponent<InputField>()!;
        // The same limit that a stored person's name has, so the two stay in step.
        field.CharacterLimit = Core.People.Person.NameLimit;
        FieldClearButton.AddTo(node);
        return field;
    }

    private static void SexButtons(Node panel, NumerologyManager page)
    {
        (page.maleButton, page.maleImage, page.maleText) = SexButton(panel, "MaleButton", -245, "Male", NumerologyArt.MaleSymbol);
        (page.femaleButton, page.femaleImage, page.femaleText) = SexButton(panel, "FemaleButton", 245, "Female", NumerologyArt.FemaleSymbol);
    }

    // The chosen button cannot be pressed, and its disabled tint is what lights its pill.
    private static (Button, Image, Label) SexButton(Node panel, string name, float x, string term, Picture symbol)
    {
        // At 470 wide and centred on -245 and 245, the two buttons span -480 to -10 and 10 to 480:
        // a gap of 20, and together the name field's 960.
        var size = new Vector2(470, SexHeight);
        var node = panel.Children.Add(Widgets.Button(name, new Vector2(x, SexY), size, "", AppStyle.Card, Color.White, fontSize: AppStyle.Body));
        node.GetComponent<Image>()!.CornerRadius = SexHeight / 2;
        var button = node.GetComponent<Button>()!;
        button.NormalColor = new Color(1, 1, 1, 0.14f);
        button.HighlightedColor = new Color(1, 1, 1, 0.24f);
        button.PressedColor = new Color(1, 1, 1, 0.34f);
        // Same as the normal tint, so a button that is merely selected does not look like the
        // chosen one.
        button.SelectedColor = button.NormalColor;
        button.DisabledColor = Color.White;
        var icon = node.Children.Add(Widgets.Picture("Symbol", new Vector2(-90, 0), new Vector2(64, 64), symbol)).GetComponent<Image>()!;
        icon.ReceivesPointer = false;
        // Widgets.Button was given an empty caption; its label is found by the node name "Text",
        // then filled and moved right to leave room for the symbol.
        var caption = node.Find("Text")!.GetComponent<Label>()!;
        caption.Text = term.ToUpperInvariant();
        caption.Termed(term, t => t.ToUpperInvariant());
        caption.Node.Position = new Vector2(40, 0);
        caption.Node.Size = new Vector2(260, SexHeight);
        return (button, icon, caption);
    }
}
