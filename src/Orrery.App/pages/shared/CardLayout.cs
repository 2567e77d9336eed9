using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared;

/// The content pages' light cards: a rounded card whose height follows its texts, with an optional
/// heading row (small icon and heading) or heading label above a wrapping body text.
internal static class CardLayout
{
    public const float CardWidth = 980;
    private const float Inset = 44;
    public const float InnerWidth = CardWidth - 2 * Inset;
    private const float IconSize = 60;

    /// A vertical list of cards, as wide as a card; one list per tab.
    public static Node Panel(string name)
    {
        var panel = new Node(name) { Size = new Vector2(CardWidth, 0) };
        panel.AddComponent(new VerticalList { Spacing = 28 });
        return panel;
    }

    /// A card with an icon and heading row over a body text.
    public static Node AreaCard(string name, Picture icon, string heading, out Label body)
    {
        var card = Card(name);
        var row = card.Children.Add(new Node("Heading") { Size = new Vector2(InnerWidth, IconSize) });
        row.Children.Add(Widgets.Picture("Icon", new Vector2(-InnerWidth / 2 + IconSize / 2, 0), new Vector2(IconSize, IconSize), icon))
            .GetComponent<Image>()!.ReceivesPointer = false;
        var textX = IconSize + 20;
        var title = row.Children.Add(Widgets.Label("Title", new Vector2((textX - CopyRoom) / 2, 0), new Vector2(InnerWidth - textX - CopyRoom, IconSize), heading,
            AppStyle.Heading, FontWeight.Bold, TextAlignment.Left, AppStyle.Navy)).GetComponent<Label>()!;
        body = Body(card, "Text");
        AddCopy(card, title, body);
        return card;
    }

    /// A card with a heading label (written by the page or set here) over a body text.
    public static Node HeadedCard(string name, string heading, out Label header, out Label body)
    {
        var card = Card(name);
        header = Fitted(card, "Header", heading, AppStyle.Heading, FontWeight.Bold, AppStyle.Navy);
        // The heading keeps clear of the Copy button on its line, so the card's run starts at its left.
        header.Node.Size = new Vector2(InnerWidth - CopyRoom, header.Node.Size.Y);
        card.GetComponent<VerticalList>()!.Alignment = CrossAlignment.Start;
        body = Body(card, "Text");
        AddCopy(card, header, body);
        return card;
    }

    /// A card holding only a body text.
    public static Node TextCard(string name, out Label body)
    {
        // Without a heading, the Copy button takes a line of its own above the text.
        var card = Card(name, new Padding(Inset, Inset, 40 + CopySize.Y, 44), 20);
        body = Body(card, "Text");
        AddCopy(card, null, body);
        return card;
    }

    /// The card's Copy button, in its top right corner beside the heading and out of the card's run.
    public static Button AddCopy(Node card, Label? heading, Label body)
    {
        var node = card.Children.Add(Widgets.Button("CopyButton", Vector2.Zero, new Vector2(CopySize.X, CopySize.Y),
            CopyButton.CopyTerm, AppStyle.Bronze.WithAlpha(0.14f), AppStyle.Bronze, fontSize: AppStyle.Caption)).Termed(CopyButton.CopyTerm);
        node.GetComponent<Image>()!.CornerRadius = CopySize.Y / 2;
        node.AddComponent(new OutOfFlow { Anchor = Vector2.One, Offset = new Vector2(-CopySize.X / 2 - 24, -CopySize.Y / 2 - 20) });
        node.AddComponent(new CopyButton { card = card, heading = heading, body = body, caption = node.Find("Text")!.GetComponent<Label>() });
        return node.GetComponent<Button>()!;
    }

    private static readonly Vector2 CopySize = new(150, 60);
    private const float CopyRoom = 170;

    /// An empty card whose height follows the children it is given.
    public static Node Card(string name) => Card(name, new Padding(Inset, Inset, 40, 44), 20);

    /// An empty card with its own room around and between its children.
    public static Node Card(string name, Padding padding, float spacing)
    {
        var card = Widgets.Panel(name, Vector2.Zero, new Vector2(CardWidth, 0), AppStyle.Card, cornerRadius: 36);
        card.GetComponent<Image>()!.ReceivesPointer = false;
        card.AddComponent(new VerticalList { Padding = padding, Spacing = spacing });
        return card;
    }

    /// Lines of body text a card keeps room for until its text arrives, about a short answer's length.
    public const int PlaceholderLines = 5;

    private static Label Body(Node card, string name)
    {
        var body = Fitted(card, name, "", AppStyle.Body, FontWeight.Regular, AppStyle.Slate);
        body.EmptyHeight = PlaceholderLines * AppStyle.Body * 1.3f;
        // Paragraphs end with a blank line each, the last one too; the card ends with its last written line.
        body.Height = LabelHeight.FitWrittenText;
        return body;
    }

    private static Label Fitted(Node card, string name, string text, float size, FontWeight weight, Color color)
    {
        var node = card.Children.Add(Widgets.Label(name, Vector2.Zero, new Vector2(InnerWidth, size * 1.3f), text, size,
            weight, TextAlignment.TopLeft, color));
        var label = node.GetComponent<Label>()!;
        label.Height = LabelHeight.FitText;
        return label;
    }
}
