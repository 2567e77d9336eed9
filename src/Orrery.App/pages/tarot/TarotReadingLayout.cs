/*
 * Builds the reading half of the tarot page under the root it is given and hands the parts to the
 * manager through its fields, so the manager can fill them later. An outer content node carries
 * the rise animation and the reveal component, and the scroll view inside it starts hidden. The
 * page builder calls this before it attaches the manager to the root, so the fields are set by
 * then.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Motion;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Tarot;

/// The reading view: the three drawn cards side by side over three light cards, each headed with its
/// theme and card name, in one vertical scroll. Its content rises in each time it is restarted.
internal static class TarotReadingLayout
{
    public const string Title = "Your reading";
    public const string AppearClip = "Appear";
    public static readonly Vector2 CardSize = new(290, 493);
    private const float Top = AppStyle.PageHeight / 2;

    public static void Build(Node root, TarotCardManager page)
    {
        var content = root.Children.Add(new Node("ReadingContent") { Size = root.Size });
        content.AddComponent(new AnimationPlayer { DefaultClip = AppearClip }.Add(new AnimationClip(AppearClip)
            .Move("", new Vector2(0, -140), Vector2.Zero, 0, 0.45f, Ease.OutCubic)));
        page.scrollviewAnimatedContainer = content;
        var view = content.Children.Add(Widgets.VerticalScroll("TarotCardPrediction", new Vector2(0, Top), root.Size, Color.Clear,
            out var list));
        // Sits on the outer node, which is not hidden here, and points at the view, which is.
        content.AddComponent(new RevealOnRestart { target = view });
        view.Hide();
        page.gameObjectTarotCardPrediction = view;
        page.transformScrollview = list;
        var layout = list.GetComponent<VerticalList>()!;
        (layout.Spacing, layout.Padding) = (28, new Padding(0, 0, 24, 90));

        list.Children.Add(Widgets.Label("Title", Vector2.Zero, new Vector2(1000, 70), TarotText.Caps(Title), AppStyle.Title, FontWeight.Bold,
            color: AppStyle.Starlight)).Termed(Title, TarotText.Caps);
        // One node wraps the three pictures so that the vertical list places them as a single row.
        var cards = list.Children.Add(new Node("Cards") { Size = new Vector2(AppStyle.CanvasWidth, CardSize.Y) });
        var images = new Image[3];
        for (var k = 0; k < 3; k++)
        {
            // Centres fall at x = -330, 0 and 330; with a width of 290 that leaves gaps of 40. The
            // picture starts as null because no card is drawn yet.
            var image = cards.Children.Add(Widgets.Picture("Card" + (k + 1), new Vector2((k - 1) * 330, 0), CardSize, null));
            images[k] = image.GetComponent<Image>()!;
            images[k].ReceivesPointer = false;
        }
        page.imgTarotCardPredictionPanel1 = images[0];
        page.imgTarotCardPredictionPanel2 = images[1];
        page.imgTarotCardPredictionPanel3 = images[2];

        // Career, love, finance is also the order of slots 1 to 3, so each text matches its
        // picture above from left to right.
        list.Children.Add(CardLayout.HeadedCard("Career", "", out var careerHeading, out var career));
        list.Children.Add(CardLayout.HeadedCard("Love", "", out var loveHeading, out var love));
        list.Children.Add(CardLayout.HeadedCard("Finance", "", out var financeHeading, out var finance));
        (page.careerHeading, page.loveHeading, page.financeHeading) = (careerHeading, loveHeading, financeHeading);
        (page.txtCareerPrediction, page.txtLovePrediction, page.txtFinancePrediction) = (career, love, finance);
    }
}
