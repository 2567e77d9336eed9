/*
 * Builds the sections about both charts and returns the CouplePanel that later fills them. Build
 * adds a heading, a note and four cards to the scrolling column, top to bottom in the order of its
 * calls, and stores the parts that change in the component's fields. Fitted, Wheel and Rows make
 * the repeated pieces: labels that grow with their text, captioned pictures and empty row lists.
 * The cards start hidden and the component shows them as answers arrive. The meaning card goes on
 * the panel instead of the column, so it does not scroll away with the rows.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.App.Pages.Shared.Glance;
using Orrery.App.Pages.Shared.Meanings;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Compatibility.Couple;

/// Builds the charts-together sections into the report's scrolling column, and their meaning card over the panel.
internal static class CouplePanelLayout
{
    /// <summary>
    /// The width inside a card's padding, used for labels, wheels and row lists alike.
    /// </summary>
    private const float Inner = CardLayout.InnerWidth;

    public static CouplePanel Build(Node panel, Node content)
    {
        var couple = new CouplePanel();
        content.Children.Add(Widgets.Label("CoupleHeading", Vector2.Zero, new Vector2(CardLayout.CardWidth, 90), "Your charts together",
            AppStyle.Title, FontWeight.Bold, color: AppStyle.Starlight));
        // The note lies directly on the column and not in a card, so it takes the full card width
        // and a light colour. It stays visible while the cards are hidden, to carry the loading
        // and failure sentences.
        couple.Note = Fitted(content, "CoupleNote", "", AppStyle.Caption, FontWeight.Regular, AppStyle.Starlight, CardLayout.CardWidth);
        couple.Note.Alignment = TextAlignment.Top;

        couple.ScoreCard = content.Children.Add(CardLayout.Card("ScoreCard"));
        Fitted(couple.ScoreCard, "ScoreHeading", "Score from your contacts", AppStyle.Heading, FontWeight.Bold, AppStyle.Navy);
        couple.Percentage = Fitted(couple.ScoreCard, "Percentage", "", 96, FontWeight.Bold, AppStyle.Bronze);
        // Fitted aligns to the left, so centred labels such as this one are changed afterwards.
        couple.Percentage.Alignment = TextAlignment.Top;
        Fitted(couple.ScoreCard, "StrongestHeading", "What weighs most", AppStyle.Body, FontWeight.Bold, AppStyle.Bronze);
        couple.Strongest = Fitted(couple.ScoreCard, "Strongest", "", AppStyle.Body, FontWeight.Regular, AppStyle.Slate);
        couple.Rule = Fitted(couple.ScoreCard, "Rule", "", AppStyle.Caption, FontWeight.Regular, AppStyle.Slate);

        couple.ContactsCard = content.Children.Add(CardLayout.Card("ContactsCard", new Padding(44, 44, 40, 44), 8));
        Fitted(couple.ContactsCard, "ContactsHeading", "Contacts between your charts", AppStyle.Heading, FontWeight.Bold, AppStyle.Navy);
        // The order of these calls is the order on the card: wheel, column headings, then the list
        // that receives the rows.
        couple.BiWheel = Wheel(couple.ContactsCard, "BiWheel", "Your chart inside, your partner's planets around it, and the contacts between them.");
        couple.ContactsCard.Children.Add(CoupleRowLayout.ContactHeadings());
        // Rows go into a list of their own, so clearing its children leaves the headings and the
        // wheel in place.
        couple.ContactRows = couple.ContactsCard.Children.Add(Rows("ContactRows"));

        couple.CompositeCard = content.Children.Add(CardLayout.Card("CompositeCard", new Padding(44, 44, 40, 44), 8));
        Fitted(couple.CompositeCard, "CompositeHeading", "Your composite chart", AppStyle.Heading, FontWeight.Bold, AppStyle.Navy);
        couple.Method = Fitted(couple.CompositeCard, "Method", "", AppStyle.Caption, FontWeight.Regular, AppStyle.Slate);
        // The empty caption makes Wheel leave out the caption label.
        couple.CompositeWheel = Wheel(couple.CompositeCard, "CompositeWheel", "");
        couple.CompositeCard.Children.Add(CoupleRowLayout.PointHeadings());
        couple.PointRows = couple.CompositeCard.Children.Add(Rows("PointRows"));

        couple.Glance = new GlanceCard();
        // The glance card is a separate component kept in a field, since CouplePanel fills it from
        // the composite answer.
        var glance = content.Children.Add(GlanceLayout.Build(couple.Glance, "Your composite at a glance", CoupleTexts.Loading, "CompositeGlanceCard"));

        // Nothing has been asked for yet, so only the heading and the note may show at first.
        foreach (var card in new[] { couple.ScoreCard, couple.ContactsCard, couple.CompositeCard, glance }) card.Hide();
        couple.Card = new MeaningCard();
        // Added after the panel's scroll view, so the open card lies over it.
        panel.Children.Add(MeaningCardLayout.Build(couple.Card));
        // Attached once the fields are set, so the component does not join the tree half filled.
        panel.AddComponent(couple);
        return couple;
    }

    /// A wheel picture with its caption under it, in a block of their own that is shown with the picture.
    private static Image Wheel(Node card, string name, string caption)
    {
        // Picture and caption share one block, so hiding it removes both, and CouplePanel reaches
        // it as the image's parent. It must stay the direct parent.
        var block = card.Children.Add(new Node(name + "Block") { Size = new Vector2(Inner, 0) });
        block.AddComponent(new VerticalList { Spacing = 6 });
        // A square as wide as the card's inside. The picture is null until a download ends, and
        // its proportions are kept if it is not square.
        var image = block.Children.Add(Widgets.Picture(name, Vector2.Zero, new Vector2(Inner, Inner), null, ImageFit.PreserveAspect))
            .GetComponent<Image>()!;
        // The picture is not a button, so it leaves pointer input alone.
        image.ReceivesPointer = false;
        if (caption.Length > 0)
            Fitted(block, name + "Caption", caption, AppStyle.Caption, FontWeight.Regular, AppStyle.Slate).Alignment = TextAlignment.Top;
        block.Hide();
        return image;
    }

    private static Node Rows(string name)
    {
        var rows = new Node(name) { Size = new Vector2(Inner, 0) };
        rows.AddComponent(new VerticalList { Spacing = 0 });
        return rows;
    }

    /// <summary>
    /// The height starts at 1.3 times the text size, about one line: 124.8 for the percentage at
    /// size 96. FitText then lets longer text take more room.
    /// </summary>
    private static Label Fitted(Node parent, string name, string text, float size, FontWeight weight, Color color, float width = Inner)
    {
        var node = parent.Children.Add(Widgets.Label(name, Vector2.Zero, new Vector2(width, size * 1.3f), text, size, weight,
            TextAlignment.TopLeft, color));
        var label = node.GetComponent<Label>()!;
        label.Height = LabelHeight.FitText;
        return label;
    }
}
