using System.Numerics;
using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Effects;

/// The loading indicator copied over a picture while it downloads: a bronze star spinning like a coin.
internal static class SpinnerLayout
{
    public static Node Build()
    {
        var spinner = Widgets.Picture("Loader", Vector2.Zero, new Vector2(120, 120), StarArt.Sparkle());
        var image = spinner.GetComponent<Image>()!;
        image.Color = AppStyle.Bronze;
        image.ReceivesPointer = false;
        spinner.AddComponent(new Rotate());
        return spinner;
    }
}
