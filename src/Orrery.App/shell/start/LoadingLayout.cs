/*
 * Assembles the loading scene's nodes from pictures that are either passed in ready or drawn on
 * the spot. The root carries a LoadingController, which starts loading the main scene and writes
 * its progress into the label made here. Children are added back to front, so the backdrop must
 * come first.
 */
using System.Numerics;
using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Start;

/// Builds the loading scene: a night sky, a slowly turning ring of the signs, the name and the
/// progress label. No behaviour beyond the ring's turn.
internal static class LoadingLayout
{
    public const string SceneName = "LoadingScene";

    public static Node Build() => Build(LoadingPictures.Draw());

    public static Node Build(LoadingPictures pictures)
    {
        var root = new Node(SceneName) { Position = AppStyle.CanvasCenter, Size = AppStyle.CanvasSize };
        var controller = new LoadingController();
        root.Children.Add(Picture("Backdrop", Vector2.Zero, AppStyle.CanvasSize, pictures.Backdrop));
        var ring = Picture("ZodiacRing", new Vector2(0, 180), new Vector2(LoadingArt.RingSize, LoadingArt.RingSize), pictures.Ring);
        ring.AddComponent(new LoadingRingSpin());
        root.Children.Add(ring);
        // Shares the ring's centre but is its sibling, not its child, so the spin leaves the name
        // upright.
        root.Children.Add(Picture("Title", new Vector2(0, 180), new Vector2(LoadingArt.TitleWidth, LoadingArt.TitleHeight), pictures.Title));
        // Starts empty because the controller writes no percentage until the frame after its
        // routine begins.
        var label = Text("LoadingLabel", new Vector2(0, -420), "", 46, new Color(1f, 1f, 1f, 0.85f));
        controller.loadingLabel = label.GetComponent<Label>();
        root.Children.Add(label);
        root.AddComponent(controller);
        return root;
    }

    private static Node Picture(string name, Vector2 at, Vector2 size, Picture picture)
    {
        var node = new Node(name) { Position = at, Size = size };
        node.AddComponent(new Image { Picture = picture, ReceivesPointer = false });
        return node;
    }

    private static Node Text(string name, Vector2 at, string text, float size, Color colour)
    {
        // The height follows the font size: 46 gives a box 73.6 high.
        var node = new Node(name) { Position = at, Size = new Vector2(1000, size * 1.6f) };
        node.AddComponent(new Label { Text = text, FontSize = size, Color = colour });
        return node;
    }
}
