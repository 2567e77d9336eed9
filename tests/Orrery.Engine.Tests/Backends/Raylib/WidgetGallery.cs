/*
 * Builds one 1080 by 1920 scene with labels, images, buttons, two scroll views and input fields
 * for the window scenarios to draw, click and type into. Build adds the backdrop first, so that it
 * lies behind the rest, then calls one method per widget family; these place their nodes through
 * the small Add helpers. The scenarios find widgets by name and sample fixed canvas points, so
 * names, positions and colours here are tied to the assertions there.
 */
using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Drawing.Skia;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;
using SkiaSharp;

namespace Orrery.Engine.Tests.Backends.Raylib;

/// <summary>A scene with every widget family, to look at through the real window.</summary>
internal static class WidgetGallery
{
    /// <summary>
    /// The gallery scenario compares screenshot pixels with these colours exactly, so both must
    /// stay opaque, and nothing may cover SwatchCenter or the backdrop at (20, 1500).
    /// </summary>
    public static readonly Color Backdrop = Color.FromHex("#1B1640");
    public static readonly Color Swatch = Color.FromHex("#E8463C");
    public static readonly Vector2 SwatchCenter = new(170, 1085);

    public static Node Build()
    {
        // Children are placed from their parent's pivot. With the pivot at zero, the scene's
        // origin is its bottom left corner and (540, 960) is the middle of the canvas.
        var scene = new Node("Gallery") { Transform = { Pivot = Vector2.Zero }, Size = new(1080, 1920) };
        // The backdrop fills the whole canvas, so it is kept out of pointer handling.
        Add(scene, "Backdrop", new(540, 960), new(1080, 1920), new Image { Color = Backdrop, ReceivesPointer = false });
        AddLabel(scene, "Title", new(540, 1840), new(1000, 90), "Widget gallery", 72, TextAlignment.Center, bold: true);
        AddTexts(scene);
        AddImages(scene);
        AddButtons(scene);
        AddScrollList(scene);
        AddStrip(scene);
        AddInputs(scene);
        return scene;
    }

    private static void AddTexts(Node scene)
    {
        // The gallery scenario counts bright pixels between (40, 1700) and (600, 1780), which is
        // where this left-aligned text lies; moving or darkening it breaks that check.
        AddLabel(scene, "Left", new(540, 1750), new(1000, 60), "Left aligned, 40 units", 40, TextAlignment.Left);
        AddLabel(scene, "Right", new(540, 1690), new(1000, 60), "Right aligned, bold", 40, TextAlignment.Right, bold: true);
        AddLabel(scene, "Signs", new(540, 1610), new(1000, 80), "♈ ♉ ♊ ♋ ♌ ♍ ♎ ♏ ♐ ♑ ♒ ♓", 60, TextAlignment.Center);
        AddLabel(scene, "Planets", new(540, 1530), new(1000, 70), "☉ ☽ ☿ ♀ ♂ ♃ ♄ ♅ ♆ ♇ ⚷ ☊", 52, TextAlignment.Center);
        AddLabel(scene, "Latin", new(540, 1460), new(1000, 60), "Zürich · Łódź · São Paulo — “quoted” … 25°41′", 38, TextAlignment.Center);
        // AddLabel makes text white, so another colour is set on the label it returns.
        AddLabel(scene, "Wrapped", new(540, 1320), new(1000, 200),
            "A long paragraph wraps at word boundaries inside its rectangle, so the lines measured " +
            "headless are the lines drawn in the window.", 36, TextAlignment.TopLeft).Color = Color.FromHex("#C9C3F0");
    }

    private static void AddImages(Node scene)
    {
        Add(scene, "Swatch", SwatchCenter, new(180, 150), new Image { Color = Swatch });
        Add(scene, "Rounded", new(380, 1085), new(180, 150), new Image { Color = Color.FromHex("#3CB4E8"), CornerRadius = 40 });
        // One picture serves three images: plain, turned by 30 degrees, and tinted at half
        // opacity.
        var medallion = Medallion();
        Add(scene, "Picture", new(590, 1085), new(170, 170), new Image { Picture = medallion });
        Add(scene, "Rotated", new(780, 1085), new(170, 170), new Image { Picture = medallion }).Transform.Rotation = 30;
        Add(scene, "Faded", new(960, 1085), new(150, 150), new Image { Picture = medallion, Color = Color.FromHex("#80FF80").WithAlpha(0.5f) });
    }

    private static void AddButtons(Node scene)
    {
        // The input scenarios look this button up by name and click at (290, 900), so its name and
        // place must change together with theirs.
        AddButton(scene, "Ok", new(290, 900), "Normal", isInteractable: true);
        AddButton(scene, "Off", new(790, 900), "Disabled", isInteractable: false);
    }

    private static void AddScrollList(Node scene)
    {
        var view = Add(scene, "List", new(540, 310), new(900, 400), new Image { Color = Color.FromHex("#0E0B26") });
        // Fourteen rows of 90 units make 1260, against a view 400 high, so there is plenty to
        // scroll. The pivot at the top centre lets the rows be counted downwards from the
        // content's upper edge.
        var content = view.Children.Add(new Node("Content") { Size = new(900, 14 * 90), Transform = { Pivot = new(0.5f, 1f) } });
        // The view's origin is its centre and it is 400 high, so 200 puts the content's top edge
        // on the view's top edge and the list starts at Row 1.
        content.Position = new(0, 200);
        for (var i = 0; i < 14; i++)
        {
            // Each row is 80 high in a slot of 90, leaving a gap of 10: row 0 spans -5 to -85, and
            // row 13, centred at -1215, ends at -1255, just inside the content.
            var row = Add(content, $"Row{i}", new(0, -45 - 90 * i), new(860, 80),
                new Image { Color = i % 2 == 0 ? Color.FromHex("#2C2566") : Color.FromHex("#382F7A"), CornerRadius = 16 });
            AddLabel(row, "Text", Vector2.Zero, new(800, 80), $"Row {i + 1}: clipped by the scroll view", 34, TextAlignment.Left);
        }
        view.AddComponent(new ScrollView { Content = content });
    }

    private static void AddStrip(Node scene)
    {
        // A horizontal scroll view is placed by its left edge.
        scene.Children.Add(Widgets.HorizontalScroll("Strip", new(90, 600), new(900, 110), Color.FromHex("#0E0B26"), out var chips));
        // Eight buttons of 180 units come to 1440, more than the strip's 900, so the strip has
        // something to scroll.
        foreach (var sign in new[] { "Aries", "Taurus", "Gemini", "Cancer", "Leo", "Virgo", "Libra", "Scorpio" })
            chips.Children.Add(Widgets.Button(sign, Vector2.Zero, new(180, 80), sign, Color.FromHex("#6A5AE0"), Color.White, fontSize: 34));
    }

    private static void AddInputs(Node scene)
    {
        var name = scene.Children.Add(Widgets.InputField("Name", new(290, 750), new(420, 100), "Your name", Color.White, Color.FromHex("#1B1640")));
        // The real-input scenario types behind this text and expects "Leo 19907", so a change here
        // needs one there.
        name.GetComponent<InputField>()!.Text = "Leo 1990";
        scene.Children.Add(Widgets.InputField("Year", new(790, 750), new(420, 100), "Year (digits)", Color.White,
            Color.FromHex("#1B1640"), ContentType.DigitsOnly));
    }

    /// <summary>Focuses the name field once the scene runs, so its caret shows.</summary>
    public static void FocusName(Node scene) => scene.Find("Name")!.GetComponent<InputField>()!.Focus();

    private static void AddButton(Node scene, string name, Vector2 at, string text, bool isInteractable)
    {
        var node = Add(scene, name, at, new(420, 120), new Image { Color = Color.FromHex("#F2B53A"), CornerRadius = 30 });
        var button = node.AddComponent(new Button { IsInteractable = isInteractable });
        // The button is tied to the image on its own node, so the image must be added before this
        // lookup.
        button.TargetGraphic = node.GetComponent<Image>();
        AddLabel(node, "Text", Vector2.Zero, new(400, 100), text, 44, TextAlignment.Center, bold: true).Color = Color.FromHex("#1B1640");
    }

    /// <summary>
    /// The fill is drawn first so that the ring covers its rim. A radius of 118 with half the
    /// 14-wide stroke reaches 125, inside the 128 from the centre to the edge, so nothing is cut
    /// off.
    /// </summary>
    private static Picture Medallion() => PictureCanvas.Draw(256, 256, canvas =>
    {
        using var ring = new SKPaint { IsAntialias = true, Color = new SKColor(0xF2, 0xB5, 0x3A), Style = SKPaintStyle.Stroke, StrokeWidth = 14 };
        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new(128, 110), 130,
            [new SKColor(0x6A, 0x5A, 0xE0), new SKColor(0x1B, 0x16, 0x40)], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(128, 128, 118, fill);
        canvas.DrawCircle(128, 128, 118, ring);
        using var font = PictureCanvas.Font(150);
        using var glyph = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The y given to DrawText is the baseline, not the middle, so 182 lies below the centre at
        // 128 to make the sign look centred.
        canvas.DrawText("♌", 128, 182, SKTextAlign.Center, font, glyph);
    }, "medallion");

    /// <summary>
    /// Returns the node, so that callers can go on to rotate it or give it children.
    /// </summary>
    private static Node Add(Node parent, string name, Vector2 at, Vector2 size, Component component)
    {
        var node = parent.Children.Add(new Node(name) { Position = at, Size = size });
        node.AddComponent(component);
        return node;
    }

    /// <summary>
    /// Returns the label rather than its node, since callers change only the text's look
    /// afterwards.
    /// </summary>
    private static Label AddLabel(Node parent, string name, Vector2 at, Vector2 size, string text, float fontSize,
        TextAlignment alignment, bool bold = false)
    {
        var label = new Label { Text = text, FontSize = fontSize, Alignment = alignment, IsBold = bold, Color = Color.White };
        Add(parent, name, at, size, label);
        return label;
    }
}
