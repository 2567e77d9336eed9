using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared;

/// A copy of the scene's night sky and twinkling stars for a page-area panel that must hide
/// whatever lies beneath it, aligned with the scene's own so nothing shifts when it closes.
internal static class SkyCoverLayout
{
    private static readonly Vector2 Screen = new(0, -AppStyle.PageCenterY);

    public static void AddTo(Node pageAreaPanel)
    {
        pageAreaPanel.Children.Add(Widgets.Picture("Sky", Screen, AppStyle.CanvasSize, SkyPictures.Backdrop));
        AddStars(pageAreaPanel);
    }

    /// Only the stars, for a page-area panel that already draws its own sky.
    public static void AddStars(Node pageAreaPanel)
    {
        var stars = pageAreaPanel.Children.Add(StarFieldLayout.Build(StarFieldLayout.SceneStarCount));
        stars.Position = Screen;
    }
}
