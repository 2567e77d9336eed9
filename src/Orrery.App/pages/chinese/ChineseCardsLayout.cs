/*
 * Builds the nodes of three cards and hands the parts that change to the page, by storing their
 * labels and the emblem image in the fields of the ChineseHoroscopesManager passed in. Those
 * labels start without text, so a card must be built before the page can fill it. The three card
 * methods set different fields and do not depend on each other. Fitted makes labels placed
 * directly in a card, while Cell makes labels placed side by side in a row, for the traits table
 * and the forecast heading.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Chinese;

/// The page's three light cards: the animal (emblem, name, and its attributes as a two-column
/// table), the report, and the year forecast under a heading with the animal and the year.
internal static class ChineseCardsLayout
{
    public const float EmblemSide = 330;
    private const float Inner = CardLayout.InnerWidth;
    private const float CellInset = 18;
    private const float CaptionWidth = 290;
    private const float ColumnGap = 30;
    /// <summary>
    /// What is left of a row after two insets of 18, the caption's 290 and the gap of 30, that is
    /// Inner - 356.
    /// </summary>
    private const float ValueWidth = Inner - 2 * CellInset - CaptionWidth - ColumnGap;

    /// <summary>
    /// The order matters: AnimalCard hands the value labels to the page by index, so moving a
    /// caption means moving its assignment there as well.
    /// </summary>
    public static readonly string[] Captions =
        ["Force", "Year element", "Fixed element", "Hours ruled", "Best compatibility", "Worst compatibility", "Colour", "Positive traits", "Negative traits"];

    public static Node AnimalCard(ChineseHoroscopesManager page)
    {
        var card = CardLayout.Card("AnimalCard");
        var stage = card.Children.Add(new Node("EmblemStage") { Size = new Vector2(Inner, EmblemSide + 10) });
        // A corner radius of half the side, 165 of 330, rounds the square panel into a full
        // circle.
        Untouchable(stage.Children.Add(Widgets.Panel("Disc", Vector2.Zero, new Vector2(EmblemSide, EmblemSide), AppStyle.Navy,
            cornerRadius: EmblemSide / 2)));
        var emblem = stage.Children.Add(Widgets.Picture("Emblem", Vector2.Zero, new Vector2(EmblemSide, EmblemSide), null,
            ImageFit.PreserveAspect));
        page.emblemImage = Untouchable(emblem);
        // The emblem is made with no picture, so it starts hidden.
        emblem.Hide();
        page.txtZodiacSign = Fitted(card, "ZodiacSign", Inner, 72, FontWeight.Bold, TextAlignment.Top, AppStyle.Navy);
        Untouchable(card.Children.Add(Widgets.Panel("Rule", Vector2.Zero, new Vector2(Inner, 3), AppStyle.Bronze.WithAlpha(0.45f))));
        var table = card.Children.Add(new Node("Traits") { Size = new Vector2(Inner, 0) });
        table.AddComponent(new VerticalList());
        var values = new Label[Captions.Length];
        // Nine captions fill indexes 0 to 8, all used below. A tenth would get a row but no page
        // field, and with fewer the assignments would run past the array.
        for (var i = 0; i < Captions.Length; i++) values[i] = Row(table, i);
        (page.txtForce, page.txtElement, page.txtFixedElement, page.txtHoursRuled) = (values[0], values[1], values[2], values[3]);
        (page.txtBestCompatibility, page.txtWorstCompatibility, page.txtColor) = (values[4], values[5], values[6]);
        (page.txtPositiveTraits, page.txtNegativeTraits) = (values[7], values[8]);
        return card;
    }

    public static Node ReportCard(ChineseHoroscopesManager page)
    {
        var card = CardLayout.HeadedCard("ReportCard", "Your animal's nature", out var heading, out var report);
        // The same words as in the HeadedCard call above; change both together.
        heading.Termed("Your animal's nature");
        page.txtZodiacReport = report;
        return card;
    }

    public static Node ForecastCard(ChineseHoroscopesManager page)
    {
        var card = CardLayout.Card("ForecastCard");
        var caption = Fitted(card, "Caption", Inner, AppStyle.Caption, FontWeight.Bold, TextAlignment.TopLeft, AppStyle.Bronze);
        // Invariant upper-casing keeps the letters the same on every machine; under Turkish rules
        // the "i" in "Chinese" would become a dotted capital.
        caption.Text = "Forecast for the Chinese year".ToUpperInvariant();
        // Takes the phrase in its ordinary case, with the upper-casing passed separately as a
        // function.
        caption.Termed("Forecast for the Chinese year", t => t.ToUpperInvariant());
        var heading = card.Children.Add(new Node("Heading") { Size = new Vector2(Inner, 60) });
        heading.AddComponent(new RowFit { padding = 0 });
        // The sign's cell ends at Inner / 2 - 300 and the year's starts at Inner / 2 - 280, which
        // leaves 20 units between them.
        page.txtForecastZodiacSign = Cell(heading, "ForecastZodiacSign", -Inner / 2, Inner - 300, AppStyle.Title, FontWeight.Bold,
            TextAlignment.TopLeft, AppStyle.Navy);
        page.txtForecastYear = Cell(heading, "ForecastYear", Inner / 2 - 280, 280, AppStyle.Title, FontWeight.Bold,
            TextAlignment.TopRight, AppStyle.Bronze);
        page.txtForecast = Fitted(card, "Forecast", Inner, AppStyle.Body, FontWeight.Regular, TextAlignment.TopLeft, AppStyle.Slate);
        // Replaces the FitText that Fitted has just set, so it has to come after that call.
        page.txtForecast.Height = LabelHeight.FitWrittenText;
        // Comes last because it is given the labels themselves, and both fields must be set by
        // then.
        CardLayout.AddCopy(card, page.txtForecastZodiacSign, page.txtForecast);
        return card;
    }

    // A caption in bronze on the left, the value in slate on the right; every other row shaded.
    private static Label Row(Node table, int index)
    {
        // Spaces become underscores in the node name: "Year element" gives "Year_elementRow".
        var row = table.Children.Add(new Node(Captions[index].Replace(' ', '_') + "Row") { Size = new Vector2(Inner, 60) });
        // Stays null for odd rows. Rows 0, 2, 4, 6 and 8 are shaded, so the table begins and ends
        // with a shaded one.
        Node? shade = null;
        if (index % 2 == 0)
            shade = Untouchable(row.Children.Add(Widgets.Panel("Shade", Vector2.Zero, new Vector2(Inner, 60), AppStyle.Bronze.WithAlpha(0.09f),
                cornerRadius: 14))).Node;
        row.AddComponent(new RowFit { shade = shade });
        var caption = Cell(row, "Caption", -Inner / 2 + CellInset, CaptionWidth, AppStyle.Caption, FontWeight.Bold, TextAlignment.TopLeft,
            AppStyle.Bronze);
        caption.Text = Captions[index];
        caption.Termed(Captions[index]);
        // The left edge works out at -Inner / 2 + 338, which is 30 past the caption's end at
        // -Inner / 2 + 308. Only this label is returned, as the caption's text is already set.
        return Cell(row, "Value", Inner / 2 - CellInset - ValueWidth, ValueWidth, AppStyle.Body, FontWeight.Regular, TextAlignment.TopLeft,
            AppStyle.Slate);
    }

    // A label whose left edge is at the given x and whose top is the row's top; its height follows its text.
    private static Label Cell(Node row, string name, float left, float width, float size, FontWeight weight, TextAlignment alignment,
        Color color)
    {
        // Positions are centres measured from the row's middle, so half the width is added to the
        // left edge: a caption from -Inner / 2 + 18 is centred at -Inner / 2 + 163.
        var node = row.Children.Add(Widgets.Label(name, new Vector2(left + width / 2, 0), new Vector2(width, size * 1.3f), "", size,
            weight, alignment, color));
        // With the pivot on the top edge, a label that wraps grows downwards, and the first lines
        // of caption and value stay level.
        node.Transform.Pivot = new Vector2(0.5f, 1f);
        var label = node.GetComponent<Label>()!;
        label.Height = LabelHeight.FitText;
        return label;
    }

    /// <summary>
    /// Unlike Cell, it sets no offset and leaves the pivot as it was made; the height of 1.3 times
    /// the text size is only a start, since FitText follows the text.
    /// </summary>
    private static Label Fitted(Node card, string name, float width, float size, FontWeight weight, TextAlignment alignment, Color color)
    {
        var node = card.Children.Add(Widgets.Label(name, Vector2.Zero, new Vector2(width, size * 1.3f), "", size, weight, alignment, color));
        var label = node.GetComponent<Label>()!;
        label.Height = LabelHeight.FitText;
        return label;
    }

    /// <summary>
    /// The node must carry an Image, or the next step throws. The image is returned so that callers
    /// can keep it or go back to its node.
    /// </summary>
    private static Image Untouchable(Node node)
    {
        var image = node.GetComponent<Image>()!;
        image.ReceivesPointer = false;
        return image;
    }
}
