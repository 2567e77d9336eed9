using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared;

/// A sign's picture in its bronze ring, as the content pages show the signs they speak of.
internal static class SignRingLayout
{
    /// The ring and the picture over it, centred on <paramref name="at"/>; neither takes the pointer.
    public static Image Build(Node parent, Vector2 at, float ringSide, float pictureSide)
    {
        var ring = parent.Children.Add(Widgets.Panel("Ring", at, new Vector2(ringSide, ringSide), AppStyle.Bronze.WithAlpha(0.55f),
            cornerRadius: ringSide / 2));
        ring.GetComponent<Image>()!.ReceivesPointer = false;
        var picture = parent.Children.Add(Widgets.Picture("SignImage", at, new Vector2(pictureSide, pictureSide), null, ImageFit.PreserveAspect));
        var image = picture.GetComponent<Image>()!;
        image.ReceivesPointer = false;
        return image;
    }
}
