using Orrery.App.Content;
using Orrery.App.Content.Pictures;
using Orrery.Engine.Drawing;

namespace Orrery.App.Shell;

/// The loading screen's two pictures, drawn off the main thread while the window opens.
internal sealed record LoadingPictures(Picture Backdrop, Picture Ring)
{
    public static LoadingPictures Draw() => new(
        new Picture(LoadingArt.BackdropWidth, LoadingArt.BackdropHeight, LoadingArt.Backdrop(), "loading backdrop"),
        new Picture(LoadingArt.RingSize, LoadingArt.RingSize, LoadingArt.ZodiacRing(), "zodiac ring"));

    /// Reads the shipped content and draws the pictures in the background, so that neither the
    /// parse nor the drawing delays the first loading frame.
    public static Task<LoadingPictures> PrepareAsync() => Task.Run(() =>
    {
        _ = ShippedContent.Signs;
        _ = ShippedContent.YearForecasts;
        return Draw();
    });
}
