using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Horoscopes;

/// The period strip: five tab buttons on a navy bar. A selected tab is not clickable, and its
/// disabled tint is what lights its pill; the others show only their white caption.
internal static class PeriodStripLayout
{
    public const float Height = 112;
    public const float Width = 1010;
    private static readonly string[] Captions = ["Today", "Tomorrow", "Month", "Year", "Traits"];

    public static Node Build(Node[] panels, Image backdrop, out TabController tabs)
    {
        var strip = new Node("DateRangePanel") { Size = new Vector2(Width, Height) };
        StripLayout.PinnedBand(strip, Height, backdrop);
        StripLayout.Bar(strip, new Vector2(Width, Height), 0.92f);
        var buttons = new Button[Captions.Length];
        var slot = (Width - 24) / Captions.Length;
        for (var i = 0; i < Captions.Length; i++)
        {
            var x = -Width / 2 + 12 + slot * (i + 0.5f);
            buttons[i] = Tab(strip, Captions[i], new Vector2(x, 0), new Vector2(slot - 10, Height - 24));
        }
        tabs = strip.AddComponent(new TabController { tabButtons = buttons, tabPanels = panels });
        return strip;
    }

    private static Button Tab(Node strip, string caption, Vector2 at, Vector2 size)
    {
        var button = StripLayout.Pill(strip, caption + "Tab", at, size, caption, Color.White, 30);
        button.Node.Termed(caption);
        button.DisabledColor = Color.White;
        return button;
    }
}
