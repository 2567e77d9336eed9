using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Horoscopes;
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
    private const float Top = AppStyle.PageHeight / 2;
    private const float ContentTop = 10;
    private const float IntroHeight = 70;
    private const float Spacing = 24;
    private const float TopAnchorY = Top - ContentTop;
    private const float InnerAnchorY = Top - ContentTop - IntroHeight - Spacing;

    /// The backdrop's alpha with the block at its top, before the first scroll.
    public static float RestAlpha => 1 - (TopAnchorY - InnerAnchorY) / Defines.dateRangeMenuAnchorDistance;

    public static Node Build()
    {
        var page = new NumerologyManager();
        var root = PageRoot.Empty("NumerologyPanel");
        var backdrop = root.Children.Add(Widgets.Picture("EffectsBackground", new Vector2(0, Top - 300), new Vector2(AppStyle.CanvasWidth, 640),
            PageArt.Backdrop));
        page.effectsBackground = backdrop.GetComponent<Image>()!;
        page.effectsBackground.ReceivesPointer = false;
        page.effectsBackground.Alpha = RestAlpha;

        var view = root.Children.Add(Widgets.VerticalScroll("ScrollView", new Vector2(0, Top), new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight),
            Color.Clear, out var content));
        page.scrollViewRect = view.GetComponent<ScrollView>()!;
        page.transformScrollview = content;
        var list = content.GetComponent<VerticalList>()!;
        (list.Spacing, list.Padding) = (Spacing, new Padding(0, 0, ContentTop, 90));
        content.Children.Add(Widgets.Label("Intro", Vector2.Zero, new Vector2(980, IntroHeight), NumerologyManager.Term("Your name and birth date hold your numbers"),
            AppStyle.Caption + 3, color: AppStyle.Starlight.WithAlpha(0.85f)));
        // Placed where the list will put it, so the panel stands still from the first frame.
        var inner = content.Children.Add(new Node("DateRangeInnerAnchor")
        {
            Position = new Vector2(0, InnerAnchorY - Top), Size = new Vector2(1010, NumerologyInputLayout.Height),
            Transform = { Pivot = new Vector2(0.5f, 1f) },
        });
        page.dateRangeInnerAnchor = inner;
        content.Children.Add(NumerologyResultsLayout.Build(page)).Hide();

        page.dateRangeTopAnchor = root.Children.Add(new Node("DateRangeTopAnchor") { Position = new Vector2(0, TopAnchorY) });
        page.dateRangePanel = root.Children.Add(StickyPanel(page, inner));
        root.AddComponent(page);
        return root;
    }

    private static Node StickyPanel(NumerologyManager page, Node inner)
    {
        var panel = new Node("DateRangePanel")
        {
            Position = new Vector2(0, InnerAnchorY), Size = new Vector2(AppStyle.CanvasWidth, NumerologyInputLayout.Height),
            Transform = { Pivot = new Vector2(0.5f, 1f) },
        };
        page.datePickPanel = panel.Children.Add(NumerologyInputLayout.Build(page));
        panel.Children.Add(NumerologyResultsLayout.Header(page)).Hide();
        panel.AddComponent(new StickyRoom
        {
            anchor = inner, inputPanel = page.datePickPanel, resultHeader = page.signContainerObject,
            results = page.scrollviewAnimatedContrainer, inputCover = page.datePickPanel.Find("Sky"),
            inputHeight = NumerologyInputLayout.Height, headerHeight = NumerologyResultsLayout.HeaderHeight,
        });
        return panel;
    }
}
