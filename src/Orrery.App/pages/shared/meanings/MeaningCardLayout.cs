using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared.Meanings;

/// Builds the meaning card: a veil over the whole page (or window) that closes the card when tapped, and on it a light
/// card with the title, the texts in a scrolling column and a closing hint. The card is as tall as its texts,
/// up to most of the page; longer texts scroll inside it.
internal static class MeaningCardLayout
{
    private const float Width = CardLayout.CardWidth;
    private const float Inner = CardLayout.InnerWidth;
    private const float TitleRoom = 120;
    private const float HintRoom = 96;
    private const float MinBody = 160;
    private const float MaxBody = AppStyle.PageHeight - 140 - TitleRoom - HintRoom;

    /// The page the card covers when it opens over the page rather than the whole window.
    public static readonly Vector2 PageSize = new(AppStyle.CanvasWidth, AppStyle.PageHeight);

    public static Node Build(MeaningCard card)
    {
        var overlay = new Node("MeaningCard") { Size = PageSize };
        var veil = overlay.Children.Add(Widgets.Panel("Veil", Vector2.Zero, overlay.Size, AppStyle.Navy.WithAlpha(0.78f)));
        veil.AddComponent(new FillParent());
        veil.AddComponent(new Button { HighlightedColor = Color.White, PressedColor = Color.White }).Clicked.Add(card.Close);

        // The card is the veil's sibling and takes the pointer itself, so a tap on it never reaches the veil.
        var panel = overlay.Children.Add(Widgets.Panel("Card", Vector2.Zero, new Vector2(Width, 600), AppStyle.Card, cornerRadius: 36));
        var title = panel.Children.Add(Widgets.Label("Title", Vector2.Zero, new Vector2(Inner, TitleRoom - 30), "",
            AppStyle.Heading, FontWeight.Bold, TextAlignment.Left, AppStyle.Navy)).GetComponent<Label>()!;
        title.Wrap = TextWrap.None;
        var scroll = panel.Children.Add(Widgets.VerticalScroll("Texts", Vector2.Zero, new Vector2(Inner, MinBody), Color.Clear, out var body));
        body.GetComponent<VerticalList>()!.Spacing = 14;
        panel.Children.Add(Widgets.Label("Hint", Vector2.Zero, new Vector2(Inner, HintRoom - 30), "Tap outside or press Escape to close",
            AppStyle.Caption, FontWeight.Regular, TextAlignment.Center, AppStyle.Slate)).GetComponent<Label>()!.Wrap = TextWrap.None;

        (card.Overlay, card.Card, card.Title, card.Body, card.BodyScroll) = (overlay, panel, title, body, scroll.GetComponent<ScrollView>());
        FitHeight(panel, scroll, MinBody);
        overlay.AddComponent(card);
        overlay.Hide();
        return overlay;
    }

    /// Replaces the card's texts with a page's sections.
    public static void Fill(Node body, IReadOnlyList<MeaningSection> sections)
    {
        foreach (var old in body.Children.ToList())
        {
            old.Hide();
            old.Destroy();
        }
        for (var i = 0; i < sections.Count; i++)
        {
            if (sections[i].Heading.Length > 0)
                body.Children.Add(Text("Heading" + (i + 1), sections[i].Heading, AppStyle.Body, FontWeight.Bold, AppStyle.Bronze));
            body.Children.Add(Text("Text" + (i + 1), sections[i].Text, AppStyle.Body, FontWeight.Regular, AppStyle.Slate));
        }
    }

    /// Sizes the card round texts of the given height (longer ones scroll) and places its parts from its top.
    public static void FitHeight(Node card, Node scroll, float textHeight)
    {
        var bodyHeight = Math.Clamp(textHeight, MinBody, MaxBody);
        var height = TitleRoom + bodyHeight + HintRoom;
        card.Size = new Vector2(Width, height);
        var top = height / 2;
        card.Children[0].Position = new Vector2(0, top - TitleRoom / 2 - 6);
        scroll.Size = new Vector2(Inner, bodyHeight);
        scroll.Position = new Vector2(0, top - TitleRoom);
        card.Children[2].Position = new Vector2(0, -top + HintRoom / 2);
    }

    private static Node Text(string name, string text, float size, FontWeight weight, Color color)
    {
        var node = Widgets.Label(name, Vector2.Zero, new Vector2(Inner, size * 1.3f), text, size, weight, TextAlignment.TopLeft, color);
        node.GetComponent<Label>()!.Height = LabelHeight.FitText;
        return node;
    }
}
