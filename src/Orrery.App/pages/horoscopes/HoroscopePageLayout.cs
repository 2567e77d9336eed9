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
    private const float Top = AppStyle.PageHeight / 2;
    private const float ContentTop = 10;
    private const float Spacing = 28;
    private const float TopAnchorY = Top - PeriodStripLayout.Height / 2 - 14;
    private const float InnerAnchorY = Top - ContentTop - SignCircleHeight - Spacing - PeriodStripLayout.Height / 2;

    /// The backdrop's alpha with the block at its top, before the first scroll.
    public static float RestAlpha => 1 - (TopAnchorY - InnerAnchorY) / Core.Defines.dateRangeMenuAnchorDistance;

    public static Node Build(string name, SignHoroscopePage page, out TabController tabs)
    {
        var root = PageRoot.Empty(name);
        var backdrop = root.Children.Add(Widgets.Picture("EffectsBackground", new Vector2(0, Top - 360), new Vector2(AppStyle.CanvasWidth, 760),
            PageArt.Backdrop));
        page.effectsBackground = backdrop.GetComponent<Image>()!;
        page.effectsBackground.ReceivesPointer = false;
        page.effectsBackground.Alpha = RestAlpha;

        var view = root.Children.Add(Widgets.VerticalScroll("ScrollView", new Vector2(0, Top), new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight),
            Color.Clear, out var content));
        page.scrollViewRect = view.GetComponent<ScrollView>()!;
        view.AddComponent(new AnimationPlayer().Add(new AnimationClip(AboutMeManager.OpeningAnimation)
            .Move("", new Vector2(0, Top - RollDistance), new Vector2(0, Top), 0, RollSeconds, Ease.OutCubic)));
        var list = content.GetComponent<VerticalList>()!;
        (list.Spacing, list.Padding) = (Spacing, new Padding(0, 0, ContentTop, 90));

        content.Children.Add(SignCircle(page));
        // Placed where the list will put it, so the strip stands still from the first frame.
        page.dateRangeInnerAnchor = content.Children.Add(new Node("DateRangeInnerAnchor")
        {
            Position = new Vector2(0, InnerAnchorY - Top), Size = new Vector2(PeriodStripLayout.Width, PeriodStripLayout.Height),
        });
        var panels = HoroscopeTabsLayout.Build(page);
        foreach (var panel in panels) content.Children.Add(panel);

        page.dateRangeTopAnchor = root.Children.Add(new Node("DateRangeTopAnchor")
        {
            Position = new Vector2(0, TopAnchorY),
        });
        page.dateRangePanel = root.Children.Add(PeriodStripLayout.Build(panels, page.effectsBackground, out tabs));
        page.dateRangePanel.Position = new Vector2(0, InnerAnchorY);
        return root;
    }

    // The sign's large picture with its name in upper case below it.
    private static Node SignCircle(SignHoroscopePage page)
    {
        var circle = new Node("SignCircle") { Size = new Vector2(AppStyle.CanvasWidth, SignCircleHeight) };
        var ring = circle.Children.Add(Widgets.Panel("Ring", new Vector2(0, 48), new Vector2(468, 468), AppStyle.Bronze.WithAlpha(0.55f),
            cornerRadius: 234));
        ring.GetComponent<Image>()!.ReceivesPointer = false;
        var picture = circle.Children.Add(Widgets.Picture("SignImage", new Vector2(0, 48), new Vector2(450, 450), null, ImageFit.PreserveAspect));
        page.signImage = picture.GetComponent<Image>()!;
        page.signImage.ReceivesPointer = false;
        var name = circle.Children.Add(Widgets.Label("SignNameText", new Vector2(0, -236), new Vector2(1000, 96), "", 68,
            FontWeight.Bold, color: AppStyle.Starlight));
        page.signNameText = name.GetComponent<Label>();
        return circle;
    }
}
