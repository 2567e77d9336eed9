using Orrery.App.Content.Pictures;
using Orrery.Engine.Drawing;

namespace Orrery.App.Content;

/// The night sky behind the whole scene: one picture for the scene and every panel that covers it with a copy,
/// so one texture. It draws its pixels when first shown and lets them go once they are on screen.
internal static class SkyPictures
{
    private static readonly Lazy<Picture> _backdrop = new(() =>
        Picture.Drawn(LoadingArt.BackdropWidth, LoadingArt.BackdropHeight, LoadingArt.Backdrop, "backdrop"));

    public static Picture Backdrop => _backdrop.Value;
}
