using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared;

/// The parts of a sticky strip: the navy band that fades in behind it near the top, its rounded
/// navy bar, and the clear pill buttons on the bar that only light while pointed at or pressed.
internal static class StripLayout
{
    /// A navy band behind a strip, clear until its strip's fade brings it in; it takes no pointer.
    public static Image Band(Node strip, Vector2 at, Vector2 size)
    {
        var image = strip.Children.Add(Widgets.Panel("Band", at, size, AppStyle.Navy.WithAlpha(0))).GetComponent<Image>()!;
        image.ReceivesPointer = false;
        return image;
    }

    /// The band behind a strip of the given height, faded in by the backdrop as the strip nears the top.
    public static void PinnedBand(Node strip, float height, Image? backdrop) =>
        strip.AddComponent(new PinnedBand { band = Band(strip, new Vector2(0, 3), new Vector2(AppStyle.CanvasWidth, height + 22)), backdrop = backdrop });

    /// The strip's bar, a navy pill as large as the strip.
    public static Image Bar(Node strip, Vector2 size, float alpha) =>
        strip.Children.Add(Widgets.Panel("Bar", Vector2.Zero, size, AppStyle.Navy.WithAlpha(alpha), cornerRadius: size.Y / 2)).GetComponent<Image>()!;

    /// A pill button on the bar: clear at rest and when selected, a white wash while pointed at or pressed.
    public static Button Pill(Node strip, string name, Vector2 at, Vector2 size, string caption, Color textColor, float fontSize,
        Action? clicked = null)
    {
        var node = strip.Children.Add(Widgets.Button(name, at, size, caption, AppStyle.Card, textColor, clicked, fontSize));
        node.GetComponent<Image>()!.CornerRadius = size.Y / 2;
        var button = node.GetComponent<Button>()!;
        (button.NormalColor, button.HighlightedColor, button.PressedColor, button.SelectedColor) =
            (new Color(1, 1, 1, 0), new Color(1, 1, 1, 0.16f), new Color(1, 1, 1, 0.3f), new Color(1, 1, 1, 0));
        return button;
    }
}
