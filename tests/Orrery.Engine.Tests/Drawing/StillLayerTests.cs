/*
 * Checks the two halves of skipping redraws. The first test feeds command lists straight to
 * StillLayer.Update, which compares a frame with the one before it, so the order of the calls
 * matters. The second renders a node tree on a headless host and reads the recorded command kinds
 * to see where the decoration markers land.
 */
using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Drawing;

/// Still layers tell a frame that looks as the last one apart from one that does not, and decoration runs mark
/// what may move without the rest being drawn again.
public class StillLayerTests
{
    private static DrawCommand Star(float x, Picture? picture = null, string? text = null) =>
        new() { Kind = DrawKind.Picture, Position = new Vector2(x, 10), Size = new Vector2(4, 4), Color = Color.White, Picture = picture, Text = text };

    [Fact]
    public void A_layer_changes_when_a_command_its_picture_or_its_number_of_commands_changes()
    {
        var picture = new Picture(2, 2);
        var layer = new StillLayer();
        DrawCommand[] frame = [Star(1, picture), Star(2, text: "Leo")];
        Assert.True(layer.Update(frame));
        // The text is a fresh string with equal content, so this holds only if texts are compared
        // by value and not by reference.
        Assert.False(layer.Update([Star(1, picture), Star(2, text: new string("Leo".ToCharArray()))]));
        Assert.Equal(1, layer.StableFrames);
        // The commands stay equal here; the picture's own change mark is what makes the next
        // update report a difference.
        picture.MarkChanged();
        Assert.True(layer.Update(frame));
        Assert.False(layer.Update(frame));
        Assert.True(layer.Update([Star(1, picture), Star(2.5f, text: "Leo")]));
        Assert.True(layer.Update([Star(1, picture)]));
        Assert.True(layer.Update([]));
        Assert.False(layer.Update([]));
        // Without this call an empty frame after an empty frame counts as unchanged, as the line
        // above shows.
        layer.Forget();
        Assert.True(layer.Update([]));
    }

    [Fact]
    public void A_decoration_subtree_is_drawn_between_markers_and_one_inside_a_clip_is_not()
    {
        var host = TestHost.Headless();
        var scene = new Node("Scene") { Size = new(1080, 1920), Transform = { Pivot = Vector2.Zero } };
        scene.Children.Add(Widgets.Panel("Sky", new(540, 960), new(1080, 1920), Color.Black));
        var stars = scene.Children.Add(new Node("Stars") { IsDecoration = true });
        // This node is marked inside a subtree already marked, yet the expected list has one
        // marker pair: nested decoration opens no second run.
        stars.Children.Add(Widgets.Panel("Star", new(100, 100), new(10, 10), Color.White)).IsDecoration = true;
        scene.Children.Add(Widgets.Panel("Card", new(540, 960), new(500, 500), Color.White));
        var list = scene.Children.Add(new Node("List") { Position = new(540, 400), Size = new(400, 400) });
        list.AddComponent(new ScrollView { Content = list.Children.Add(new Node("Content") { Size = new(400, 800) }) });
        // The glint sits within the scroll view's clip, so it is drawn as a plain rectangle
        // between PushClip and PopClip.
        list.Find("Content")!.Children.Add(Widgets.Panel("Glint", Vector2.Zero, new(10, 10), Color.White)).IsDecoration = true;
        host.Show(scene);
        host.Step();
        var kinds = host.Backend.LastDrawing!.Commands.ToArray().Select(c => c.Kind).ToArray();
        Assert.Equal(
            [DrawKind.Rectangle, DrawKind.BeginDecoration, DrawKind.Rectangle, DrawKind.EndDecoration, DrawKind.Rectangle,
             DrawKind.PushClip, DrawKind.Rectangle, DrawKind.PopClip],
            kinds);
    }
}
