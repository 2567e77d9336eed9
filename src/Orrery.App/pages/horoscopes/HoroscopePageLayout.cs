using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Motion;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Horoscopes;

/// Builds a horoscope page in the page area: the glowing backdrop, the scrolling block (sign circle,
/// the strip's inner anchor, the five tab panels) and the period strip over it, and fills the
/// page's layout fields. No behaviour: the page's manager owns that.
internal static class HoroscopePageLayout
{
    public const float SignCircleHeight = 600;
    public const float RollDistance = 220;
    public const float RollSeconds = 0.55f;
    private const float Top = ScrollingPageLayout.Top;
    private const float ContentTop = 10;
    private const float Spacing = 28;
    private static readonly float TopAnchorY = ScrollingPageLayout.StripTopAnchorY(PeriodStripLayout.Height);
    private static readonly float InnerAnchorY =
        ScrollingPageLayout.StripInnerAnchorY(PeriodStripLayout.Height, ContentTop, SignCircleHeight, Spacing);

    /// The backdrop's alpha with the block at its top, before the first scroll.
    public static float RestAlpha => ScrollingPageLayout.RestAlpha(TopAnchorY, InnerAnchorY);

    public static Node Build(string name, SignHoroscopePage page, out TabController tabs)
    {
        var root = PageRoot.Empty(name);
        ScrollingPageLayout.Backdrop(root, page, 360, 760, RestAlpha);
        page.scrollViewRect = ScrollingPageLayout.Scroll(root, Spacing, ContentTop, out var content);
        page.scrollViewRect.Node.AddComponent(new AnimationPlayer().Add(new AnimationClip(AboutMeManager.OpeningAnimation)
            .Move("", new Vector2(0, Top - RollDistance), new Vector2(0, Top), 0, RollSeconds, Ease.OutCubic)));

        content.Children.Add(SignCircle(page));
        ScrollingPageLayout.InnerAnchor(page, content, InnerAnchorY, new Vector2(PeriodStripLayout.Width, PeriodStripLayout.Height));
        var panels = HoroscopeTabsLayout.Build(page);
        foreach (var panel in panels) content.Children.Add(panel);

        ScrollingPageLayout.TopAnchor(root, page, TopAnchorY);
        ScrollingPageLayout.Pin(root, page, PeriodStripLayout.Build(panels, page.effectsBackground!, out tabs), InnerAnchorY);
        return root;
    }

    // The sign's large picture with its name in upper case below it.
    private static Node SignCircle(SignHoroscopePage page)
    {
        var circle = new Node("SignCircle") { Size = new Vector2(AppStyle.CanvasWidth, SignCircleHeight) };
        page.signImage = SignRingLayout.Build(circle, new Vector2(0, 48), 468, 450);
        var name = circle.Children.Add(Widgets.Label("SignNameText", new Vector2(0, -236), new Vector2(1000, 96), "", 68,
            FontWeight.Bold, color: AppStyle.Starlight));
        page.signNameText = name.GetComponent<Label>();
        return circle;
    }
}
