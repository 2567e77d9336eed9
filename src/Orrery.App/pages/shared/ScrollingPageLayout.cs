using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared;

/// The frame of a page whose block scrolls under a strip that sticks below the header: the glowing
/// backdrop, the full-page scroll view, the strip's two anchors and the strip itself, each filled
/// into the page's fields. The page adds its own content between them.
internal static class ScrollingPageLayout
{
    /// The page area's top edge in the page root's units.
    public const float Top = AppStyle.PageHeight / 2;
    private const float BottomRoom = 90;
    private const float StripMargin = 14;

    /// Where a strip centred on its place sticks: a little under the page's top edge.
    public static float StripTopAnchorY(float stripHeight) => Top - stripHeight / 2 - StripMargin;

    /// Where a strip centred on its place starts: right under the block's lead, its first child.
    public static float StripInnerAnchorY(float stripHeight, float contentTop, float leadHeight, float spacing) =>
        Top - contentTop - leadHeight - spacing - stripHeight / 2;

    /// The backdrop's alpha with the block at its top: the strip starts this far below its top anchor.
    public static float RestAlpha(float topAnchorY, float innerAnchorY) =>
        1 - (topAnchorY - innerAnchorY) / AppStyle.MenuAnchorDistance;

    /// The glow behind the page's top, its centre <paramref name="drop"/> below the top edge; it takes no pointer.
    public static Image Backdrop(Node root, string name, float drop, float height)
    {
        var node = root.Children.Add(Widgets.Picture(name, new Vector2(0, Top - drop), new Vector2(AppStyle.CanvasWidth, height),
            PageArt.Backdrop));
        var image = node.GetComponent<Image>()!;
        image.ReceivesPointer = false;
        return image;
    }

    /// The page's fading backdrop, at its resting alpha until the first scroll.
    public static void Backdrop(Node root, ContentPage page, float drop, float height, float restAlpha)
    {
        page.effectsBackground = Backdrop(root, "EffectsBackground", drop, height);
        page.effectsBackground.Alpha = restAlpha;
    }

    /// The full-page vertical scroll view, its content a list with room above its first child and below its last.
    public static ScrollView Scroll(Node root, float spacing, float contentTop, out Node content)
    {
        var view = root.Children.Add(Widgets.VerticalScroll("ScrollView", new Vector2(0, Top), new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight),
            Color.Clear, out content));
        var list = content.GetComponent<VerticalList>()!;
        (list.Spacing, list.Padding) = (spacing, new Padding(0, 0, contentTop, BottomRoom));
        return view.GetComponent<ScrollView>()!;
    }

    /// The strip's place in the scrolling block, added as the content's next child.
    public static Node InnerAnchor(ContentPage page, Node content, float y, Vector2 size)
    {
        // Placed where the list will put it, so the strip stands still from the first frame.
        page.dateRangeInnerAnchor = content.Children.Add(new Node("DateRangeInnerAnchor")
        {
            Position = new Vector2(0, y - Top), Size = size,
        });
        return page.dateRangeInnerAnchor;
    }

    /// Where the strip sticks once the block scrolls it up to there.
    public static void TopAnchor(Node root, ContentPage page, float y) =>
        page.dateRangeTopAnchor = root.Children.Add(new Node("DateRangeTopAnchor") { Position = new Vector2(0, y) });

    /// The strip over the block, starting at its inner anchor's place.
    public static void Pin(Node root, ContentPage page, Node strip, float innerAnchorY)
    {
        page.dateRangePanel = root.Children.Add(strip);
        strip.Position = new Vector2(0, innerAnchorY);
    }
}
