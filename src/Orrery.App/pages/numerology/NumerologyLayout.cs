using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Numerology;

/// Builds the numerology page in the page area: the glowing backdrop, the scrolling block (a
/// short intro, the sticky panel's inner anchor, the results) and the sticky panel over it, which
/// carries the input panel before a calculation and the result header after it.
internal static class NumerologyLayout
{
    private const float Top = ScrollingPageLayout.Top;
    private const float ContentTop = 10;
    private const float IntroHeight = 70;
    private const float Spacing = 24;
    private const float TopAnchorY = Top - ContentTop;
    private const float InnerAnchorY = Top - ContentTop - IntroHeight - Spacing;

    /// The backdrop's alpha with the block at its top, before the first scroll.
    public static float RestAlpha => ScrollingPageLayout.RestAlpha(TopAnchorY, InnerAnchorY);

    public static Node Build()
    {
        var page = new NumerologyManager();
        var root = PageRoot.Empty("NumerologyPanel");
        ScrollingPageLayout.Backdrop(root, page, 300, 640, RestAlpha);
        page.scrollViewRect = ScrollingPageLayout.Scroll(root, Spacing, ContentTop, out var content);
        page.transformScrollview = content;
        content.Children.Add(Widgets.Label("Intro", Vector2.Zero, new Vector2(980, IntroHeight), "Your name and birth date hold your numbers",
            AppStyle.Caption + 3, color: AppStyle.Starlight.WithAlpha(0.85f))).Termed("Your name and birth date hold your numbers");
        var inner = ScrollingPageLayout.InnerAnchor(page, content, InnerAnchorY, new Vector2(1010, NumerologyInputLayout.Height));
        inner.Transform.Pivot = new Vector2(0.5f, 1f);
        content.Children.Add(NumerologyResultsLayout.Build(page)).Hide();

        ScrollingPageLayout.TopAnchor(root, page, TopAnchorY);
        ScrollingPageLayout.Pin(root, page, StickyPanel(page, inner), InnerAnchorY);
        root.AddComponent(page);
        return root;
    }

    private static Node StickyPanel(NumerologyManager page, Node inner)
    {
        var panel = new Node("DateRangePanel")
        {
            Size = new Vector2(AppStyle.CanvasWidth, NumerologyInputLayout.Height), Transform = { Pivot = new Vector2(0.5f, 1f) },
        };
        page.datePickPanel = panel.Children.Add(NumerologyInputLayout.Build(page));
        panel.Children.Add(NumerologyResultsLayout.Header(page)).Hide();
        panel.AddComponent(new StickyRoom
        {
            anchor = inner, inputPanel = page.datePickPanel, resultHeader = page.signContainerObject,
            results = page.scrollviewAnimatedContainer, inputCover = page.datePickPanel.Find("Sky"),
            inputHeight = NumerologyInputLayout.Height, headerHeight = NumerologyResultsLayout.HeaderHeight,
        });
        return panel;
    }
}
