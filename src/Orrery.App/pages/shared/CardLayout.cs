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
        row.Children.Add(Widgets.Label("Title", new Vector2(textX / 2, 0), new Vector2(InnerWidth - textX, IconSize), heading,
            AppStyle.Heading, FontWeight.Bold, TextAlignment.Left, AppStyle.Navy));
        body = Body(card, "Text");
        return card;
    }

    /// A card with a heading label (written by the page or set here) over a body text.
    public static Node HeadedCard(string name, string heading, out Label header, out Label body)
    {
        var card = Card(name);
        header = Fitted(card, "Header", heading, AppStyle.Heading, FontWeight.Bold, AppStyle.Navy);
        body = Body(card, "Text");
        return card;
    }

    /// A card holding only a body text.
    public static Node TextCard(string name, out Label body)
    {
        var card = Card(name);
        body = Body(card, "Text");
        return card;
    }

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
