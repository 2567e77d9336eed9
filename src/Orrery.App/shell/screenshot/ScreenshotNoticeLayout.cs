/*
 * Builds a canvas-sized holder with the banner and its label inside, and wires both into a
 * ScreenshotNotice on the holder, which shows and hides the banner.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Screenshot;

/// A navy banner above the menu that names where a screenshot was saved.
internal static class ScreenshotNoticeLayout
{
    public static Node Build()
    {
        var holder = new Node("ScreenshotNotice") { Size = AppStyle.CanvasSize };
        // The centre is 90 above PageBottom and half the height is 60, which leaves 30 units clear
        // above the menu.
        var banner = holder.Children.Add(Widgets.Panel("Banner", new Vector2(0, AppStyle.PageBottom + 90),
            new Vector2(980, 120), AppStyle.Navy.WithAlpha(0.95f), cornerRadius: 30));
        banner.GetComponent<Image>()!.ReceivesPointer = false;
        var text = banner.Children.Add(Widgets.Label("Text", Vector2.Zero, new Vector2(930, 100), "", AppStyle.Caption,
            color: AppStyle.Starlight)).GetComponent<Label>()!;
        holder.AddComponent(new ScreenshotNotice { banner = banner, text = text });
        return holder;
    }
}
