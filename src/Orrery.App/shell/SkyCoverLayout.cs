using System.Numerics;
using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell;

/// A copy of the scene's night sky and twinkling stars for a page-area panel that must hide
/// whatever lies beneath it, aligned with the scene's own so nothing shifts when it closes.
internal static class SkyCoverLayout
{
    private static readonly Lazy<Picture> _sky = new(() =>
        new Picture(LoadingArt.BackdropWidth, LoadingArt.BackdropHeight, LoadingArt.Backdrop(), "backdrop"));

    public static void AddTo(Node pageAreaPanel)
    {
        var screen = new Vector2(0, -AppStyle.PageCenterY);
        pageAreaPanel.Children.Add(Widgets.Picture("Sky", screen, AppStyle.CanvasSize, _sky.Value));
        var stars = pageAreaPanel.Children.Add(StarFieldLayout.Build(MainSceneLayout.StarCount));
        stars.Position = screen;
    }
}
