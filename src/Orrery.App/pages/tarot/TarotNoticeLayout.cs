using System.Numerics;
using Orrery.App.Content.Tarot;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Tarot;

/// The daily-limit notice (its texts are terms): a veil over the fan and Next (so no card can be picked up under it) with a
/// light card saying today's cards are drawn, and the button that fetches today's reading again.
internal static class TarotNoticeLayout
{
    public const string Heading = "Today's cards are drawn";
    public const string Text = "One reading a day: the three cards above are today's. A new draw opens tomorrow.";
    public const string ButtonText = "See today's reading";
    /// The veil is solid from the top of the fan's cards down; above that it fades out up to the slots' lower edge.
    public const float VeilTop = TarotPageLayout.FanY + TarotPageLayout.FanHeight / 2 - 40;
    public static readonly float EdgeTop = TarotPageLayout.SlotY - TarotPageLayout.SlotSize.Y / 2;
    public const float VeilAlpha = 0.72f;
    private const float VeilBottom = -AppStyle.PageHeight / 2;

    public static Node Build(TarotCardManager page)
    {
        var veil = Widgets.Panel("TarotCardUsagePopup", new Vector2(0, (VeilTop + VeilBottom) / 2),
            new Vector2(AppStyle.CanvasWidth, VeilTop - VeilBottom), AppStyle.Navy.WithAlpha(VeilAlpha));
        // A soft edge instead of a hard line under today's cards.
        var halfHeight = (VeilTop - VeilBottom) / 2;
        veil.Children.Add(Widgets.Picture("SoftEdge", new Vector2(0, halfHeight + (EdgeTop - VeilTop) / 2),
            new Vector2(AppStyle.CanvasWidth, EdgeTop - VeilTop), TarotPictures.VeilEdge));
        var card = veil.Children.Add(Widgets.Panel("Card", new Vector2(0, 40), new Vector2(940, 520), AppStyle.Card, cornerRadius: 40));
        card.Children.Add(Widgets.Label("Heading", new Vector2(0, 170), new Vector2(840, 70), Heading, AppStyle.Heading,
            FontWeight.Bold, color: AppStyle.Navy)).Termed(Heading);
        card.Children.Add(Widgets.Label("Text", new Vector2(0, 40), new Vector2(820, 160), Text, AppStyle.Body, color: AppStyle.Slate)).Termed(Text);
        var button = card.Children.Add(Widgets.Button("CheckLastPrediction", new Vector2(0, -150), new Vector2(620, 110), TarotText.Caps(ButtonText),
            AppStyle.Bronze, AppStyle.White, fontSize: AppStyle.Body)).Termed(ButtonText, TarotText.Caps);
        page.btnCheckLastPrediction = button.GetComponent<Button>();
        veil.Hide();
        return veil;
    }
}
