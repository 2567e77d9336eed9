using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell;

/// Builds the main scene: the night sky, the shared singletons and, until the menu and its pages
/// arrive, the sign catalogue laid out as a gallery. Runs on the scene loader's thread.
internal static class MainScene
{
    public static Node Build(SceneLoad load, Task? servicesReady = null)
    {
        var root = new Node(LoadingController.MainSceneName) { Position = new Vector2(540, 960), Size = new Vector2(1080, 1920) };
        root.Children.Add(Backdrop());
        load.Report(0.1f);
        for (var id = 0; id < 12; id++)
        {
            ZodiacPictures.SignPicture(id);
            load.Report(0.1f + 0.06f * (id + 1));
        }
        root.Children.Add(SignGallery());
        // Last, so the offline notice draws over every page.
        root.Children.Add(CoreLayout.Build());
        servicesReady?.Wait();
        load.Report(0.9f);
        return root;
    }

    private static Node Backdrop()
    {
        var node = new Node("Backdrop") { Size = new Vector2(1080, 1920) };
        node.AddComponent(new Image
        {
            Picture = new Picture(LoadingArt.BackdropWidth, LoadingArt.BackdropHeight, LoadingArt.Backdrop(), "backdrop"),
            ReceivesPointer = false,
        });
        return node;
    }

    // Three columns, four rows of the signs with their names.
    private static Node SignGallery()
    {
        var gallery = new Node("SignGallery") { Size = new Vector2(1080, 1920) };
        var title = new Node("Title") { Position = new Vector2(0, 780), Size = new Vector2(1000, 140) };
        title.AddComponent(new Label { Text = "ORRERY", FontSize = 96, IsBold = true, Color = new Color(0.98f, 0.92f, 0.78f) });
        gallery.Children.Add(title);
        var signs = SignCatalogue.Build();
        for (var i = 0; i < signs.Length; i++)
        {
            var at = new Vector2((i % 3 - 1) * 340, 480 - i / 3 * 390);
            var cell = new Node(signs[i].signName) { Position = at, Size = new Vector2(300, 360) };
            var picture = new Node("Picture") { Position = new Vector2(0, 30), Size = new Vector2(290, 290) };
            picture.AddComponent(new Image { Picture = signs[i].signImage, ReceivesPointer = false });
            var name = new Node("Name") { Position = new Vector2(0, -150), Size = new Vector2(300, 56) };
            name.AddComponent(new Label { Text = signs[i].signName.ToUpperInvariant(), FontSize = 38, IsBold = true, Color = Color.White });
            cell.Children.Add(picture);
            cell.Children.Add(name);
            gallery.Children.Add(cell);
        }
        return gallery;
    }
}
