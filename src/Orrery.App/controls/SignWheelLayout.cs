using System.Numerics;
using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// Lays out a sign wheel on a page-area panel: heading, the chosen sign's picture and name (or the
/// date picker in date mode), the date-mode button, the mark and the dial rising from the bottom
/// with the confirm button at its hub.
/// <example>
/// var panel = PageRoot.Empty("HoroscopeWheel");
/// var wheel = SignWheelLayout.Build(panel, new SignWheelSetup { Mode = WheelMode.Picker, DependPanel = page });
/// wheel.OnSignChoiceEvent += ShowSign;   // fires on confirm; the wheel hides its panel
/// </example>
internal static class SignWheelLayout
{
    /// Dial centre in the panel's space (the panel's pivot is the page area's centre).
    public static readonly Vector2 DialCentre = new(0, -590);
    private const float HubSize = 240;
    private const float HubCaptionSize = 40;

    /// Adds the wheel's nodes and its <see cref="SignWheel"/> to <paramref name="panel"/>, a node the size of
    /// the page area whose pivot is its centre; returns the wheel.
    public static SignWheel Build(Node panel, SignWheelSetup setup)
    {
        panel.Children.Add(Widgets.Label("Title", new Vector2(0, 690), new Vector2(980, 70), setup.Title, AppStyle.Heading,
            FontWeight.Bold, color: AppStyle.Starlight));
        var signPanel = panel.Children.Add(new Node("SignImagePanel") { Position = new Vector2(0, 400), Size = new Vector2(900, 520) });
        var signImage = signPanel.Children.Add(Widgets.Picture("SignImage", new Vector2(0, 40), new Vector2(360, 360), null));
        var signName = signPanel.Children.Add(Widgets.Label("SignName", new Vector2(0, -190), new Vector2(900, 80), "", AppStyle.Title,
            FontWeight.Bold, color: AppStyle.Starlight));
        var datePanel = panel.Children.Add(new Node("DatePickPanel") { Position = new Vector2(0, 410), Size = new Vector2(960, 500) });
        datePanel.Children.Add(DatePickerLayout.Build("DatePicker", Vector2.Zero, out var calendar));
        var dateButton = panel.Children.Add(Widgets.Button("DatePickButton", new Vector2(0, 105), new Vector2(440, 84), "BY BIRTH DATE",
            AppStyle.Card, AppStyle.Slate, fontSize: AppStyle.Body));
        var focus = panel.Children.Add(new Node("Focus") { Position = DialCentre + new Vector2(0, SignDialLayout.ElementRadius) });
        var wheel = panel.Children.Add(SignDialLayout.Build(DialCentre, focus, out var dial));
        var relay = wheel.AddComponent(new PointerRelay());
        var active = CursorArt.Active();
        var cursor = panel.Children.Add(Widgets.Picture("Cursor", DialCentre + new Vector2(0, SignDialLayout.Radius + 22),
            new Vector2(104, 104), active));
        var next = panel.Children.Add(Hub(setup.Caption));
        signImage.GetComponent<Image>()!.Color = Color.White.WithAlpha(0);
        signName.GetComponent<Label>()!.Color = AppStyle.Starlight.WithAlpha(0);
        cursor.GetComponent<Image>()!.ReceivesPointer = false;
        var signWheel = panel.AddComponent(new SignWheel
        {
            signImage = signImage.GetComponent<Image>(), signNameText = signName.GetComponent<Label>(), currentWheel = dial,
            signChoicePanel = setup.SignChoicePanel ?? panel, cursorImage = cursor.GetComponent<Image>(),
            activeCursorSprite = active, inactiveCursorSprite = CursorArt.Inactive(), signImagePanel = signPanel,
            datePickPanel = datePanel, datePickCalendar = calendar, eventTrigger = relay, nextButton = next.GetComponent<Button>(),
            manualDatePickButton = dateButton.GetComponent<Button>(), dependPanel = setup.DependPanel,
            mode = setup.Mode,
            pointerAxisScale = RimFollowingScale(SignDialLayout.Radius, 60f),
        });
        panel.AddComponent(new SignWheelKeys { wheel = signWheel });
        datePanel.Hide();
        return signWheel;
    }

    /// The pointer scale at which, with the default gain, the dial's rim moves as far as the pointer.
    public static float RimFollowingScale(float radius, float rotateSpeed) =>
        1f / (radius * rotateSpeed * (MathF.PI / 180f) * (MathF.PI / 180f));

    private static Node Hub(string caption)
    {
        var hub = Widgets.Button("NextButton", DialCentre, new Vector2(HubSize, HubSize), caption, AppStyle.Bronze,
            AppStyle.Starlight, fontSize: HubCaptionSize);
        hub.GetComponent<Image>()!.CornerRadius = HubSize / 2;
        CaptionFit.AddToHub(hub, HubSize, HubCaptionSize);
        return hub;
    }
}
