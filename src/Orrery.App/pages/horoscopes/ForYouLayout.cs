using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Horoscopes;

/// Builds the "For you" card of the personal page (heading, a status line, the invitation's button and the list
/// of today's transits) and the line that says the sign's texts below are for everyone of the sign.
internal static class ForYouLayout
{
    public const string Heading = "For you";
    private const float ButtonHeight = 96;

    public static Node Card(ForYouSection section)
    {
        var card = CardLayout.Card("ForYou");
        card.Children.Add(Widgets.Label("Header", Vector2.Zero, new Vector2(CardLayout.InnerWidth, AppStyle.Heading * 1.3f),
            Heading, AppStyle.Heading, FontWeight.Bold, TextAlignment.TopLeft, AppStyle.Navy));
        section.status = Text(card, "Status", "", AppStyle.Body, FontWeight.Regular, AppStyle.Slate);
        section.inviteButton = card.Children.Add(Widgets.Button("EnterBirth", Vector2.Zero, new Vector2(520, ButtonHeight),
            "Enter my birth details", AppStyle.Bronze, AppStyle.White, section.OpenBirthForm, AppStyle.Body));
        section.rows = card.Children.Add(new Node("Transits") { Size = new Vector2(CardLayout.InnerWidth, 0) });
        section.rows.AddComponent(new VerticalList { Spacing = 36 });
        card.AddComponent(section);
        return card;
    }

    /// The timeline's card: its heading, the drawn picture that answers taps, and the line a tap fills.
    public static Node TimelineCard(TransitTimeline timeline)
    {
        var card = CardLayout.Card("TransitTimeline");
        card.Children.Add(Widgets.Label("Header", Vector2.Zero, new Vector2(CardLayout.InnerWidth, AppStyle.Heading * 1.3f),
            "Your transits ahead", AppStyle.Heading, FontWeight.Bold, TextAlignment.TopLeft, AppStyle.Navy));
        var picture = card.Children.Add(Widgets.Picture("Picture", Vector2.Zero, new Vector2(TimelinePainter.Width, 0), null));
        timeline.picture = picture.GetComponent<Image>()!;
        timeline.picture.ReceivesPointer = true;
        picture.AddComponent(new PointerRelay()).Click.Add(e => timeline.TapAt(e.Position));
        timeline.hint = Text(card, "Hint", "", AppStyle.Caption, FontWeight.Regular, AppStyle.Slate);
        card.AddComponent(timeline);
        return card;
    }

    /// The card a tapped bar opens, over the bottom of the page (a child of the page's root, outside the scrolling
    /// block), growing upwards with its text; hidden until a tap.
    public static Node ReadingCard(TransitTimeline timeline)
    {
        var card = CardLayout.Card("TimelineReading");
        card.Position = new Vector2(0, -AppStyle.PageHeight / 2 + 24);
        card.Transform.Pivot = new Vector2(0.5f, 0);
        // The open card takes the taps over it, so none reaches the bars underneath.
        card.GetComponent<Image>()!.ReceivesPointer = true;
        // A bronze handle on top, so the card reads as a sheet over the page rather than one more card in it.
        var handle = card.Children.Add(new Node("Handle") { Size = new Vector2(CardLayout.InnerWidth, 10) });
        handle.Children.Add(Widgets.Panel("Bar", Vector2.Zero, new Vector2(120, 10), AppStyle.BronzeLight, cornerRadius: 5))
            .GetComponent<Image>()!.ReceivesPointer = false;
        var head = card.Children.Add(new Node("Head") { Size = new Vector2(CardLayout.InnerWidth, 72) });
        timeline.readingTitle = head.Children.Add(Widgets.Label("Title", new Vector2(-50, 0), new Vector2(CardLayout.InnerWidth - 100, 72), "",
            AppStyle.Body, FontWeight.Bold, TextAlignment.Left, AppStyle.Navy)).GetComponent<Label>()!;
        head.Children.Add(Widgets.Button("Close", new Vector2(CardLayout.InnerWidth / 2 - 36, 0), new Vector2(72, 72), "\u00D7",
            AppStyle.Bronze, AppStyle.White, timeline.CloseReading, AppStyle.Heading));
        timeline.detail = Text(card, "Text", "", AppStyle.Body, FontWeight.Regular, AppStyle.Slate);
        timeline.reading = card;
        card.Hide();
        return card;
    }

    /// The bi-wheel's card: its heading, the square picture and the date control under it.
    public static Node SkyWheelCard(SkyWheel wheel)
    {
        var card = CardLayout.Card("SkyWheel");
        card.Children.Add(Widgets.Label("Header", Vector2.Zero, new Vector2(CardLayout.InnerWidth, AppStyle.Heading * 1.3f),
            "Your chart and the sky", AppStyle.Heading, FontWeight.Bold, TextAlignment.TopLeft, AppStyle.Navy));
        wheel.picture = card.Children.Add(Widgets.Picture("Picture", Vector2.Zero, new Vector2(CardLayout.InnerWidth, CardLayout.InnerWidth), null))
            .GetComponent<Image>()!;
        wheel.dateLabel = Text(card, "Date", "", AppStyle.Body, FontWeight.Bold, AppStyle.Navy);
        wheel.dateLabel.Alignment = TextAlignment.Top;
        var row = card.Children.Add(new Node("DateControl") { Size = new Vector2(CardLayout.InnerWidth, ButtonHeight) });
        (string Name, string Caption, Action Step)[] steps =
        [
            ("PreviousMonth", "\u00AB Month", wheel.PreviousMonth), ("PreviousDay", "\u2039 Day", wheel.PreviousDay),
            ("NextDay", "Day \u203A", wheel.NextDay), ("NextMonth", "Month \u00BB", wheel.NextMonth),
        ];
        var width = (CardLayout.InnerWidth - 3 * 16) / 4;
        for (var i = 0; i < steps.Length; i++)
            row.Children.Add(Widgets.Button(steps[i].Name, new Vector2(-CardLayout.InnerWidth / 2 + width / 2 + i * (width + 16), 0),
                new Vector2(width, ButtonHeight), steps[i].Caption, AppStyle.Bronze, AppStyle.White, steps[i].Step, AppStyle.Caption));
        card.AddComponent(wheel);
        return card;
    }

    /// The line above the sign's texts.
    public static Node SignTextsNote(out Label label)
    {
        var node = Widgets.Label("SignTextsNote", Vector2.Zero, new Vector2(CardLayout.CardWidth - 60, AppStyle.Caption * 1.3f), "",
            AppStyle.Caption, FontWeight.Regular, TextAlignment.TopLeft, AppStyle.Starlight);
        label = node.GetComponent<Label>()!;
        label.Height = LabelHeight.FitText;
        return node;
    }

    /// One transit: its title with growing or fading beside it, its dates, and its meaning.
    public static Node Row(string title, string motion, string dates, string meaning)
    {
        var row = new Node("Transit") { Size = new Vector2(CardLayout.InnerWidth, 0) };
        row.AddComponent(new VerticalList { Spacing = 8 });
        var head = row.Children.Add(new Node("Head") { Size = new Vector2(CardLayout.InnerWidth, AppStyle.Body * 1.4f) });
        head.Children.Add(Widgets.Label("Title", new Vector2(-90, 0), new Vector2(CardLayout.InnerWidth - 180, AppStyle.Body * 1.4f),
            title, AppStyle.Body, FontWeight.Bold, TextAlignment.Left, AppStyle.Navy));
        head.Children.Add(Widgets.Label("Motion", new Vector2(CardLayout.InnerWidth / 2 - 85, 0), new Vector2(170, AppStyle.Body * 1.4f),
            motion, AppStyle.Caption, FontWeight.Bold, TextAlignment.Right, AppStyle.Bronze));
        Text(row, "Dates", dates, AppStyle.Caption, FontWeight.Regular, AppStyle.Bronze);
        Text(row, "Meaning", meaning, AppStyle.Body, FontWeight.Regular, AppStyle.Slate);
        return row;
    }

    private static Label Text(Node parent, string name, string text, float size, FontWeight weight, Color color)
    {
        var label = parent.Children.Add(Widgets.Label(name, Vector2.Zero, new Vector2(CardLayout.InnerWidth, size * 1.3f), text, size,
            weight, TextAlignment.TopLeft, color)).GetComponent<Label>()!;
        label.Height = LabelHeight.FitText;
        return label;
    }
}
