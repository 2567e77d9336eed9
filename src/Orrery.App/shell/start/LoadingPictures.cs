using Orrery.App.Content.Pictures;
using Orrery.Engine.Drawing;

namespace Orrery.App.Shell.Start;

/// The loading screen's backdrop and ring of signs.
internal sealed record LoadingPictures(Picture Backdrop, Picture Ring, Picture Title)
{
    public const string Name = "ORRERY";

    public static LoadingPictures Draw() => new(
        new Picture(LoadingArt.BackdropWidth, LoadingArt.BackdropHeight, LoadingArt.Backdrop(), "loading backdrop"),
        new Picture(LoadingArt.RingSize, LoadingArt.RingSize, LoadingArt.ZodiacRing(), "zodiac ring"),
        new Picture(LoadingArt.TitleWidth, LoadingArt.TitleHeight, LoadingArt.Title(Name), Name));
}
