using System.Numerics;
using Orrery.App.Content.Tarot;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Motion;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Tarot;

/// Builds the tarot page in the page area: the selection view (three labelled slots over the fan,
/// Next below, the daily notice over the fan) and the reading view, and fills the page's layout
/// fields. No behaviour: the manager owns that.
internal static class TarotPageLayout
{
    public static readonly Vector2 SlotSize = new(280, 476);
    public static readonly Vector2 CardSize = new(160, 272);
    public const float SlotY = 330;
    public const float SlotStep = 320;
    public const float FanY = -190;
    public const float FanHeight = 460;
    public const float CardStep = 70;
    public const float NextY = -585;
    private const float Top = AppStyle.PageHeight / 2;
    /// Term of the line over the slots.
    public const string Hint = "Hold a card until it lifts, then drag it into a place";

    public static Node Build() => Build(TarotPictures.Faces());

    public static Node Build(IReadOnlyList<Picture> deck)
    {
        var page = new TarotCardManager
        {
            tarotCardSpriteList = [.. deck],
            cardSelectedColor = new Color(1f, 0.93f, 0.78f),
        };
        var root = PageRoot.Empty("TarotCardPanel");
        var selection = root.Children.Add(new Node("TarotCardSelection") { Size = root.Size });
        page.gameObjectTarotCardSelection = selection;
        page.hint = selection.Children.Add(Widgets.Label("Hint", new Vector2(0, Top - 48), new Vector2(1000, 60), Hint,
            AppStyle.Caption, color: AppStyle.Starlight)).Termed(Hint);
        var slots = new Image[3];
        for (var k = 0; k < 3; k++) slots[k] = Slot(selection, k);
        page.imgTarotCardSelectionPanel1 = slots[0];
        page.imgTarotCardSelectionPanel2 = slots[1];
        page.imgTarotCardSelectionPanel3 = slots[2];
        Fan(selection, page);
        var next = selection.Children.Add(Widgets.Button("Next", new Vector2(0, NextY), new Vector2(380, 110), TarotText.Caps("Next"), AppStyle.Bronze,
            AppStyle.White, fontSize: AppStyle.Heading)).Termed("Next", TarotText.Caps);
        page.btnNext = next.GetComponent<Button>();
        page.gameObjectTarotCardUsagePopup = selection.Children.Add(TarotNoticeLayout.Build(page));
        TarotReadingLayout.Build(root, page);
        root.AddComponent(page);
        root.AddComponent(new UIElementDragger());
        return root;
    }

    // A dashed frame with its theme above it; the frame is the slot's trigger area, the card picture
    // inside it stays hidden while the slot is empty.
    private static Image Slot(Node selection, int k)
    {
        var x = (k - 1) * SlotStep;
        var tag = "TarotCardContainer" + (k + 1);
        selection.Children.Add(Widgets.Label("Theme" + (k + 1), new Vector2(x, SlotY + SlotSize.Y / 2 + 38), new Vector2(300, 56),
            TarotText.Caps(TarotCardManager.Themes[k]), AppStyle.Caption + 3, FontWeight.Bold, color: AppStyle.Starlight))
            .Termed(TarotCardManager.Themes[k], TarotText.Caps);
        var frame = selection.Children.Add(Widgets.Picture(tag, new Vector2(x, SlotY), SlotSize, TarotPictures.EmptySlot));
        frame.Tag = tag;
        frame.GetComponent<Image>()!.ReceivesPointer = false;
        frame.AddComponent(new Trigger2D());
        var card = frame.Children.Add(Widgets.Picture("SelectedCard", Vector2.Zero, SlotSize, null));
        card.GetComponent<Image>()!.ReceivesPointer = false;
        card.Hide();
        return card.GetComponent<Image>()!;
    }

    // The fan: a clipping horizontal scroll view across the page whose content lays the face-down
    // cards out in an overlapping row; the drag relay tells the page when the fan is being scrolled.
    private static void Fan(Node selection, TarotCardManager page)
    {
        var fan = selection.Children.Add(new Node("Fan")
        {
            Position = new Vector2(0, FanY), Size = new Vector2(AppStyle.CanvasWidth, FanHeight),
        });
        var view = fan.Children.Add(Widgets.Panel("CardsScroll", new Vector2(-AppStyle.CanvasWidth / 2, 0), fan.Size, Color.Clear));
        view.Transform.Pivot = new Vector2(0, 0.5f);
        var content = view.Children.Add(new Node("Cards")
        {
            Size = new Vector2(0, FanHeight), Transform = { Pivot = new Vector2(0, 0.5f) },
        });
        // At the resting scroll a card stands on the centre line and the row runs past both edges, so the
        // fan looks centred; the ends keep the same margin when scrolled to.
        var margin = (AppStyle.CanvasWidth / 2 - CardSize.X / 2 - TarotCardManager.FanStartX) % CardStep;
        content.AddComponent(new HorizontalList
        {
            Spacing = CardStep - CardSize.X, Padding = new Padding(margin, margin, 0, 0),
        });
        var relay = view.AddComponent(new ScrollDragRelay());
        var scroll = view.AddComponent(new ScrollView { Content = content, Axis = ScrollAxis.Horizontal });
        relay.target = scroll;
        relay.BeganDrag.Add(page.BeginDrag);
        relay.EndedDrag.Add(page.EndDrag);
        page.scrollRectCards = scroll;
        page.transformBlankCardContainer = content;
        page.transformScrollviewBlankCard = content;
        page.prefabTarotBlankCard = BlankCard();
    }

    // The template of a face-down card: the card's rectangle (its trigger area) over the picture that the arc bends.
    private static TarotCardPrefabScript BlankCard()
    {
        var card = new Node("TarotBlankCard") { Size = CardSize };
        card.Children.Add(Widgets.Picture("Card", Vector2.Zero, CardSize, TarotPictures.Back));
        card.AddComponent(new Trigger2D { IsEnabled = false });
        return card.AddComponent(new TarotCardPrefabScript());
    }
}
