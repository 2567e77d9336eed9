using Orrery.App.Content.Pictures;
using Orrery.Engine.Drawing;

namespace Orrery.App.Shell.Start;

/// The loading screen's backdrop and ring of signs, drawn off the main thread before the screen shows. They let
/// their pixels go once on screen, and their textures go a while after the loading screen closes.
internal sealed record LoadingPictures(Picture Backdrop, Picture Ring, Picture Title)
{
    public const string Name = "ORRERY";

    public static LoadingPictures Draw()
    {
        var pictures = new LoadingPictures(
            Picture.Drawn(LoadingArt.BackdropWidth, LoadingArt.BackdropHeight, LoadingArt.Backdrop, "loading backdrop"),
            Picture.Drawn(LoadingArt.RingSize, LoadingArt.RingSize, LoadingArt.ZodiacRing, "zodiac ring"),
            Picture.Drawn(LoadingArt.TitleWidth, LoadingArt.TitleHeight, () => LoadingArt.Title(Name), Name));
        _ = pictures.Backdrop.Pixels;
        _ = pictures.Ring.Pixels;
        _ = pictures.Title.Pixels;
        return pictures;
    }
}
