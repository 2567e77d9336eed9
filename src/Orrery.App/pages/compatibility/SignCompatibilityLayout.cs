/*
 * Assembles the sign compatibility page and returns its root, with the page component and the
 * button to the detailed report as out values. The scrolling column holds the circles, an anchor
 * the size of the header strip, the report card and the button, in that order. The strip itself is
 * pinned under the root and works with two anchors, one fixed near the top and one inside the
 * column. The helper methods put the labels and images they make into the page's fields, so the
 * page can fill them later. The partner wheel's panel is added to the root last, which puts it
 * over the rest.
 */
using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Compatibility;

/// Builds the sign compatibility page: the glowing backdrop, the scrolling block (the two sign
/// circles, the header strip's inner anchor, the percentage and report card, the button to the
/// detailed report), the header strip naming the pair over it, and the partner wheel on its own
/// night sky over the whole page.
internal static class SignCompatibilityLayout
{
    /// <summary>
    /// The circles' height also goes into InnerAnchorY, so changing it moves the strip's resting
    /// place along with the column.
    /// </summary>
    public const float CirclesHeight = 540;
    public const float StripHeight = 112;
    public const float StripWidth = 1010;
    private const float ContentTop = 10;
    private const float Spacing = 28;
    /// <summary>
    /// Where the strip stops once it is scrolled up to the header.
    /// </summary>
    private static readonly float TopAnchorY = ScrollingPageLayout.StripTopAnchorY(StripHeight);
    /// <summary>
    /// Where the strip rests before scrolling. It is worked out from what lies above it in the
    /// column: the top margin, the circles and one spacing, here 10 + 540 + 28 = 578 units. Another
    /// block placed before the anchor would have to be counted here too.
    /// </summary>
    private static readonly float InnerAnchorY = ScrollingPageLayout.StripInnerAnchorY(StripHeight, ContentTop, CirclesHeight, Spacing);
    private const float CardWidth = CardLayout.CardWidth;

    /// The backdrop's alpha with the block at its top, before the first scroll.
    public static float RestAlpha => ScrollingPageLayout.RestAlpha(TopAnchorY, InnerAnchorY);

    /// <summary>
    /// The caller gets the detail button because no click action is attached to it here.
    /// </summary>
    public static Node Build(out CompatibilityManager page, out Button detailButton)
    {
        page = new CompatibilityManager();
        var root = PageRoot.Empty("SignCompatibility");
        // The backdrop starts at the alpha that fits the unscrolled column, so it does not jump at
        // the first scroll.
        ScrollingPageLayout.Backdrop(root, page, 330, 700, RestAlpha);
        page.scrollViewRect = ScrollingPageLayout.Scroll(root, Spacing, ContentTop, out var content);
        content.Children.Add(Circles(page));
        // Must come between the circles and the card: the anchor keeps the strip's room free in
        // the column, and InnerAnchorY assumes this order.
        ScrollingPageLayout.InnerAnchor(page, content, InnerAnchorY, new Vector2(StripWidth, StripHeight));
        content.Children.Add(ReportCard(page));
        var detail = content.Children.Add(Widgets.Button("DetailedReportButton", Vector2.Zero, new Vector2(700, 120),
            "DETAILED LOVE REPORT", AppStyle.Bronze, AppStyle.Starlight, fontSize: 40));
        // Half of the button's height of 120, which makes its ends fully round.
        detail.GetComponent<Image>()!.CornerRadius = 60;
        detailButton = detail.GetComponent<Button>()!;

        ScrollingPageLayout.TopAnchor(root, page, TopAnchorY);
        // The strip is a child of the root and not of the column, so it can stay in place while
        // the card scrolls on beneath it.
        ScrollingPageLayout.Pin(root, page, HeaderStrip(page), InnerAnchorY);

        // Added after the column and the strip, and as large as the page, so it covers both.
        var choice = root.Children.Add(Widgets.Picture("DatePickerPanel", Vector2.Zero,
            new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight), PageArt.ChoiceSky));
        page.datePickerPanel = choice;
        SkyCoverLayout.AddStars(choice);
        page.pickCompatibilitySign = SignWheelLayout.Build(choice, new SignWheelSetup
        {
            Mode = WheelMode.Picker, DependPanel = root, Title = "YOUR PARTNER'S SIGN", Caption = "COMPARE",
        });
        // Attached at the end, when the fields set above and in the helpers are filled.
        root.AddComponent(page);
        return root;
    }

    // The user's own sign and the partner's, a bronze plus between them.
    private static Node Circles(CompatibilityManager page)
    {
        var row = new Node("SignCircles") { Size = new Vector2(AppStyle.CanvasWidth, CirclesHeight) };
        // The centres lie 524 apart and the circles are 460 wide, which leaves a gap of 64 between
        // them.
        var own = row.Children.Add(Circle("CompatibilitySignCircle", -262, out var ownImage, out var ownName));
        // The user's circle has a component of its own that holds its image and name; the
        // partner's image and name go to the page instead.
        own.AddComponent(new CompatibilitySignCircle { currentSignImage = ownImage, currentSignNameText = ownName });
        row.Children.Add(Circle("PartnerSignCircle", 262, out var partnerImage, out var partnerName));
        page.compatibilityImage = partnerImage;
        page.compatibilityNameText = partnerName;
        row.Children.Add(Widgets.Label("Plus", new Vector2(0, 50), new Vector2(120, 120), "+", 110, FontWeight.Bold,
            color: AppStyle.Bronze));
        return row;
    }

    /// <summary>
    /// The ring sits 50 above the middle to leave room for the name below it. The name's box is 500
    /// wide, wider than the circle, yet two of them 524 apart still do not touch.
    /// </summary>
    private static Node Circle(string name, float x, out Image image, out Label label)
    {
        var circle = new Node(name) { Position = new Vector2(x, 0), Size = new Vector2(460, CirclesHeight) };
        image = SignRingLayout.Build(circle, new Vector2(0, 50), 396, 380);
        label = circle.Children.Add(Widgets.Label("SignNameText", new Vector2(0, -205), new Vector2(500, 80), "", 54, FontWeight.Bold,
            color: AppStyle.Starlight)).GetComponent<Label>()!;
        return circle;
    }

    // The pair's names on a navy bar that sticks under the header once scrolled up to it.
    private static Node HeaderStrip(CompatibilityManager page)
    {
        var strip = new Node("DateRangePanel") { Size = new Vector2(StripWidth, StripHeight) };
        // The band is handed the page's effects background, so the page must exist before the
        // strip is built.
        StripLayout.PinnedBand(strip, StripHeight, page.effectsBackground);
        // The bar takes no pointer input, so it does not catch presses meant for the page.
        StripLayout.Bar(strip, new Vector2(StripWidth, StripHeight), 0.92f).ReceivesPointer = false;
        page.headerText = strip.Children.Add(Widgets.Label("HeaderText", Vector2.Zero, new Vector2(StripWidth - 60, StripHeight - 20),
            "", AppStyle.Heading, FontWeight.Bold, color: AppStyle.Starlight)).GetComponent<Label>();
        return strip;
    }

    // The percentage, large, over the service's report on a light card.
    private static Node ReportCard(CompatibilityManager page)
    {
        // The side paddings of 44 and 44 are the 88 taken off the card's width for the labels
        // below.
        var card = CardLayout.Card("ReportCard", new Padding(44, 44, 36, 48), 12);
        page.compatibilityPercentage = card.Children.Add(Widgets.Label("CompatibilityPercentage", Vector2.Zero,
            new Vector2(CardWidth - 88, 170), "", 150, FontWeight.Bold, color: AppStyle.Bronze)).GetComponent<Label>();
        card.Children.Add(Widgets.Label("PercentageCaption", Vector2.Zero, new Vector2(CardWidth - 88, 44), "COMPATIBILITY",
            AppStyle.Caption, FontWeight.Bold, color: AppStyle.Navy));
        var text = card.Children.Add(Widgets.Label("CompatibilityText", Vector2.Zero, new Vector2(CardWidth - 88, 60), "",
            AppStyle.Body, FontWeight.Regular, TextAlignment.TopLeft, AppStyle.Slate)).GetComponent<Label>()!;
        // The report's length is not known here, so the label grows from its starting height of 60
        // to fit the text.
        text.Height = LabelHeight.FitText;
        page.compatibilityText = text;
        return card;
    }
}
