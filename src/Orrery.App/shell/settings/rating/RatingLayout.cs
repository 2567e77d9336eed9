/*
 * Builds the rating card as a hidden node tree and hands back, beside it, a SettingPanel whose
 * fields point at the stars and the button. No click is wired here: SettingPanel does that in its
 * OnCreated, so its fields must be filled before then. The caller places both the tree and the
 * panel.
 */
using System.Numerics;
using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Settings.Rating;

/// The rating panel: a warm card with a heading, five stars and the rate-us button.
internal static class RatingLayout
{
    public const int StarCount = 5;

    public static Node Build(out SettingPanel panel)
    {
        var root = new Node("EvaluateButtonsPanel") { Size = new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight) };
        var card = root.Children.Add(Widgets.Panel("Card", new Vector2(0, 300), new Vector2(960, 660), AppStyle.Card, 40));
        card.Children.Add(Widgets.Label("Title", new Vector2(0, 240), new Vector2(860, 80), "Rate Orrery", AppStyle.Title,
            FontWeight.Bold, color: AppStyle.Slate));
        card.Children.Add(Widgets.Label("Question", new Vector2(0, 150), new Vector2(860, 100),
            "How do the stars treat you? Tap to rate us.", AppStyle.Body, color: AppStyle.Slate));
        // Created before the button, whose caption takes its colour from this panel.
        panel = new SettingPanel { evaluateButtonsPanel = root };
        var picture = RatingArt.Star();
        // Array order is the rating: SettingPanel counts index 0 as one star.
        panel.stars = Enumerable.Range(0, StarCount).Select(i => Star(card, i, picture)).ToArray();
        // A bronze button with a light caption, as the page's other live choice: a pale one read as switched off.
        var rateUs = card.Children.Add(Widgets.Button("RateUsButton", new Vector2(0, -210), new Vector2(600, 110), "LEAVE A REPLY",
            AppStyle.Bronze, panel.enabledButtonTextColor, fontSize: AppStyle.Body));
        rateUs.GetComponent<Image>()!.CornerRadius = 55;
        panel.rateUsButton = rateUs.GetComponent<Button>();
        panel.rateUsButtonObj = rateUs;
        root.Hide();
        return root;
    }

    private static Image Star(Node card, int index, Picture picture)
    {
        // Centres the row on the card: with five stars the offsets are -320, -160, 0, 160 and 320,
        // leaving 24 between stars 136 wide.
        var x = (index - (StarCount - 1) / 2f) * 160;
        var star = card.Children.Add(Widgets.Picture("Star" + (index + 1), new Vector2(x, 0), new Vector2(136, 136), picture));
        star.AddComponent(new Button { HighlightedColor = new Color(1.1f, 1.05f, 1f), PressedColor = new Color(0.8f, 0.8f, 0.8f) });
        return star.GetComponent<Image>()!;
    }
}
