using System.Numerics;
using Orrery.App.Content.Pictures;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Numerology;

/// Lays out the numerology page's sign wheel, an announcing <see cref="SignWheel"/>: the drawn dial at a scale,
/// the mark above it and, when asked for, the chosen sign's picture and name inside the dial. A wheel that follows
/// a date picker is switched to date mode each time it is shown.
internal static class NumerologyWheelLayout
{
    public const string NodeName = "NumerologyWheel";
    private const float CursorGap = 22;
    private const float CursorSize = 104;
    // The hub button's radius on the page, and the room a lit name may take in the ring above it.
    private const float HubRoom = 105;
    private const float LitNameWidth = 150;
    private const float LitNameSize = 28;

    /// The wheel's height at a scale, from the dial's bottom to the mark's top.
    public static float Height(float scale) => (SignDialLayout.Diameter + CursorGap + CursorSize) * scale;

    /// Adds the wheel under <paramref name="parent"/> with its dial centred at <paramref name="centre"/>.
    public static SignWheel Build(Node parent, Vector2 centre, float scale, DatePicker? calendar,
        bool followsDate, bool showsSign)
    {
        var root = parent.Children.Add(new Node(NodeName) { Position = centre, Size = new Vector2(SignDialLayout.Diameter * scale) });
        var focus = root.Children.Add(new Node("Focus") { Position = new Vector2(0, SignDialLayout.ElementRadius * scale) });
        var dialNode = root.Children.Add(SignDialLayout.Build(Vector2.Zero, focus, out var dial, scale));
        var relay = dialNode.AddComponent(new PointerRelay());
        var active = CursorArt.Active();
        var cursor = root.Children.Add(Widgets.Picture("Cursor",
            new Vector2(0, (SignDialLayout.Radius + CursorGap) * scale), new Vector2(CursorSize * scale), active));
        cursor.GetComponent<Image>()!.ReceivesPointer = false;
        // The mark stays lit in date mode: this wheel mostly follows its page's date picker, and a dimmed mark would
        // read as a wheel switched off.
        var wheel = root.AddComponent(new SignWheel
        {
            mode = WheelMode.Announcing, currentWheel = dial, cursorImage = cursor.GetComponent<Image>(), activeCursorSprite = active,
            inactiveCursorSprite = active, datePickCalendar = calendar, eventTrigger = relay,
            pointerAxisScale = SignWheelLayout.RimFollowingScale(SignDialLayout.Radius * scale, 60f),
        });
        root.AddComponent(new SignWheelKeys { wheel = wheel });
        if (showsSign) AddSignPanel(root, wheel, scale);
        else if (scale < SignDialLayout.SmallScale) AddLitName(root, wheel, scale);
        // Shown after the wheel's own shown step, which always opens in wheel mode.
        if (followsDate) root.Children.Add(new Node("DateMode")).AddComponent(new WheelDateMode { wheel = wheel });
        return wheel;
    }

    // Upright in the ring between the tiles and the hub, clear of every tile, and set smaller for a long name.
    private static void AddLitName(Node root, SignWheel wheel, float scale)
    {
        var tilesInner = SignDialLayout.TileInnerRadius * scale;
        var y = MathF.Min((tilesInner + HubRoom) / 2, HubRoom + LitNameSize * 0.6f);
        var node = root.Children.Add(Widgets.Label("SignName", new Vector2(0, y), new Vector2(LitNameWidth, LitNameSize * 1.3f), "",
            LitNameSize, FontWeight.Bold, color: AppStyle.Starlight));
        var label = node.GetComponent<Label>()!;
        label.Wrap = TextWrap.None;
        node.AddComponent(new CaptionFit { label = label, maxWidth = LitNameWidth, largestSize = LitNameSize });
        node.AddComponent(new LitSignName { wheel = wheel, label = label });
    }

    private static void AddSignPanel(Node root, SignWheel wheel, float scale)
    {
        var panel = root.Children.Add(new Node("SignImagePanel") { Size = new Vector2(SignDialLayout.Diameter * scale * 0.5f) });
        var picture = panel.Children.Add(Widgets.Picture("SignImage", new Vector2(0, 30 * scale), new Vector2(220 * scale), null));
        var name = panel.Children.Add(Widgets.Label("SignName", new Vector2(0, -120 * scale), new Vector2(400 * scale, 60 * scale), "",
            AppStyle.Heading * scale * 1.4f, FontWeight.Bold, color: AppStyle.Starlight));
        var image = picture.GetComponent<Image>()!;
        (image.ReceivesPointer, image.Color) = (false, Color.White.WithAlpha(0));
        wheel.signImagePanel = panel;
        wheel.signImage = image;
        wheel.signNameText = name.GetComponent<Label>();
    }
}
