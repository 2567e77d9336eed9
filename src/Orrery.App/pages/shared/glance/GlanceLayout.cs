using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared.Glance;

/// Builds the card of the chart at a glance: its heading, a line while it waits, and a body the card fills
/// with bars and texts once the chart's meanings are in. No behaviour: <see cref="GlanceCard"/> fills it.
internal static class GlanceLayout
{
    public const float Inner = CardLayout.InnerWidth;
    private const float BarHeight = 44;
    private const float NameWidth = 190;
    private const float ValueWidth = 70;
    private const float TrackWidth = Inner - NameWidth - ValueWidth - 20;
    private static readonly Color Track = new(0.91f, 0.87f, 0.80f);

    public static Node Build(GlanceCard glance, string title, string waiting, string name = "GlanceCard")
    {
        var card = CardLayout.Card(name);
        card.Children.Add(Widgets.Label("Title", Vector2.Zero, new Vector2(Inner, AppStyle.Heading * 1.3f), title,
            AppStyle.Heading, FontWeight.Bold, TextAlignment.Left, AppStyle.Navy));
        glance.WaitingText = waiting;
        glance.Message = Text(card, "Message", waiting, AppStyle.Body, FontWeight.Regular, AppStyle.Slate);
        var body = card.Children.Add(new Node("Body") { Size = new Vector2(Inner, 0) });
        body.AddComponent(new VerticalList { Spacing = 12 });
        body.Hide();
        (glance.Card, glance.Body) = (card, body);
        card.AddComponent(glance);
        return card;
    }

    /// A row of the bar picture: the name, a bar as long as its share of the most points, and the points.
    public static Node Bar(string name, int points, int most, Color color, bool isLeading)
    {
        var row = new Node("Bar" + name) { Size = new Vector2(Inner, BarHeight) };
        var left = -Inner / 2;
        row.Children.Add(Widgets.Label("Name", new Vector2(left + NameWidth / 2, 0), new Vector2(NameWidth, BarHeight), name,
            AppStyle.Body, isLeading ? FontWeight.Bold : FontWeight.Regular, TextAlignment.Left, AppStyle.Navy));
        var trackLeft = left + NameWidth;
        row.Children.Add(Widgets.Panel("Track", new Vector2(trackLeft + TrackWidth / 2, 0), new Vector2(TrackWidth, BarHeight - 14), Track, 10));
        var length = most <= 0 ? 0 : TrackWidth * points / most;
        if (length > 0)
            row.Children.Add(Widgets.Panel("Fill", new Vector2(trackLeft + length / 2, 0), new Vector2(length, BarHeight - 14), color, 10));
        row.Children.Add(Widgets.Label("Points", new Vector2(Inner / 2 - ValueWidth / 2, 0), new Vector2(ValueWidth, BarHeight),
            points.ToString(System.Globalization.CultureInfo.InvariantCulture), AppStyle.Body, FontWeight.Bold, TextAlignment.Right, AppStyle.Slate));
        foreach (var image in row.GetComponentsInChildren<Image>()) image.ReceivesPointer = false;
        return row;
    }

    /// A small bronze heading inside the card.
    public static Label Heading(Node parent, string name, string text) =>
        Text(parent, name, text, AppStyle.Body, FontWeight.Bold, AppStyle.Bronze);

    /// A paragraph of the card, as tall as its text.
    public static Label Paragraph(Node parent, string name, string text, float size = AppStyle.Body) =>
        Text(parent, name, text, size, FontWeight.Regular, AppStyle.Slate);

    private static Label Text(Node parent, string name, string text, float size, FontWeight weight, Color color)
    {
        var label = parent.Children.Add(Widgets.Label(name, Vector2.Zero, new Vector2(Inner, size * 1.3f), text, size, weight,
            TextAlignment.TopLeft, color)).GetComponent<Label>()!;
        label.Height = LabelHeight.FitText;
        return label;
    }
}
