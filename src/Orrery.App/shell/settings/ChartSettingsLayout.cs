/*
 * Builds the node tree of the chart settings card and hands its live controls to a
 * ChartSettingsPanel. Build places the headings and texts, while HouseButton and Choice add the
 * buttons to the card and return them for the panel's fields. The panel joins the root only when
 * those fields are filled, and the root is returned hidden. Captions and colours set here are
 * starting values, which the panel's Refresh replaces with the stored choices when it is shown.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Settings;

/// The Chart section of the settings page: one card with the house systems as a grid of choices, the three orb sets
/// with their degrees, and the minor aspects and Lilith as switches. No behaviour: <see cref="ChartSettingsPanel"/>.
internal static class ChartSettingsLayout
{
    public const string MinorAspectsText = "Semi-sextile 30°, semi-square 45°, sesquiquadrate 135° and quincunx 150°, beside the five major aspects.";
    public const string LilithText = "The Black Moon Lilith, the Moon's mean apogee, in the planet table and on the wheel.";
    public const string AppliesText = "Charts asked for from now on are drawn this way.";

    /// <summary>
    /// The order must follow the values of OrbChoice, since the panel casts a button's index to
    /// that enum; each name is also part of the node's name, as in "OrbsTight".
    /// </summary>
    private static readonly string[] OrbNames = ["Standard", "Tight", "Wide"];
    private const float Inner = 860;

    public static Node Build(out ChartSettingsPanel panel)
    {
        var root = new Node("ChartSettingsPanel") { Size = new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight) };
        var card = root.Children.Add(Widgets.Panel("Card", new Vector2(0, 10), new Vector2(960, 1420), AppStyle.Card, 40));
        card.Children.Add(Widgets.Label("Title", new Vector2(0, 640), new Vector2(Inner, 80), "Chart", AppStyle.Title,
            FontWeight.Bold, color: AppStyle.Slate));
        panel = new ChartSettingsPanel();
        card.Children.Add(Heading("HouseSystemHeading", "House system", 555));
        // Enum.GetValues yields the values in ascending order, and the panel casts the array index
        // back to the enum, so the values must run 0, 1, 2 and on without gaps. ToArray matters
        // too: Select is lazy, and HouseButton adds its node to the card as it runs.
        panel.houseSystemButtons = Enum.GetValues<HouseSystemChoice>().Select(system => HouseButton(card, system)).ToArray();

        card.Children.Add(Heading("OrbsHeading", "Orbs", 95));
        // The middle of three stays at x = 0: indexes 0, 1 and 2 give -290, 0 and 290, which
        // leaves 20 between buttons 270 wide.
        panel.orbButtons = OrbNames.Select((name, i) => Choice(card, "Orbs" + name, name, new Vector2((i - 1) * 290, 15),
            new Vector2(270, 84))).ToArray();
        panel.orbDegrees = Text(card, "OrbDegrees", "", -100, 130);

        card.Children.Add(Heading("MinorAspectsHeading", "Minor aspects", -255));
        panel.minorAspectsButton = Choice(card, "MinorAspects", "Off", new Vector2(310, -255), new Vector2(240, 84));
        Text(card, "MinorAspectsText", MinorAspectsText, -345, 90);

        card.Children.Add(Heading("LilithHeading", "Black Moon Lilith", -445));
        panel.lilithButton = Choice(card, "Lilith", "Hidden", new Vector2(310, -445), new Vector2(240, 84));
        Text(card, "LilithText", LilithText, -535, 90);
        Text(card, "Applies", AppliesText, -640, 50);

        // The panel's OnCreated wires the buttons it finds in its fields, so they are all set
        // before it is attached.
        root.AddComponent(panel);
        root.Hide();
        return root;
    }

    // Two columns of four rows; Whole Sign, the seventh, sits alone in the middle of the last.
    private static Button HouseButton(Node card, HouseSystemChoice system)
    {
        var i = (int)system;
        var x = i == 6 ? 0 : (i % 2 == 0 ? -215 : 215);
        // Integer division comes first, so both buttons of a pair share a row: 2 and 3 give 465 -
        // 96 = 369, and 6 gives 465 - 288 = 177.
        var y = 465 - i / 2 * 96;
        return Choice(card, "House" + system, ChartWords.Name(system), new Vector2(x, y), new Vector2(410, 84));
    }

    /// <summary>
    /// Starts in the unchosen colours and adds the node to the card itself, so a caller must not
    /// add it again.
    /// </summary>
    private static Button Choice(Node card, string name, string caption, Vector2 at, Vector2 size)
    {
        var node = card.Children.Add(Widgets.Button(name, at, size, caption, ChartSettingsPanel.OtherFill, AppStyle.Slate,
            fontSize: AppStyle.Body));
        return node.GetComponent<Button>()!;
    }

    private static Node Heading(string name, string text, float y) =>
        Widgets.Label(name, new Vector2(0, y), new Vector2(Inner, 60), text, AppStyle.Body, FontWeight.Bold,
            TextAlignment.Left, AppStyle.Bronze);

    private static Label Text(Node card, string name, string text, float y, float height) =>
        card.Children.Add(Widgets.Label(name, new Vector2(0, y), new Vector2(Inner, height), text, AppStyle.Caption,
            alignment: TextAlignment.TopLeft, color: AppStyle.Slate)).GetComponent<Label>()!;
}
