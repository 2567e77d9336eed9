/*
 * Checks what an Image sends to the headless backend by showing a node, stepping a frame and
 * reading the commands of the last drawing. One test covers the size of a picture under two fits,
 * the other the plain fill drawn when no picture is set.
 */
using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Ui;

public class ImageTests
{
    [Theory]                   // fit, drawn size of a 200 × 100 picture in a 300 × 300 rectangle scaled by 2
    [InlineData(ImageFit.Stretch, 600, 600)]
    [InlineData(ImageFit.PreserveAspect, 600, 300)]
    public void Pictures_fill_the_rectangle_or_keep_their_proportions(ImageFit fit, float width, float height)
    {
        var host = TestHost.Headless();
        var node = new Node("Picture") { Position = new(500, 500), Size = new(300, 300) };
        node.Transform.Scale = new Vector2(2, 2);
        node.AddComponent(new Image { Picture = new Picture(200, 100), Fit = fit, Color = new Color(1, 1, 1, 0.5f) });
        host.Show(new Node("Scene") { Children = { node } });
        host.Step();
        var command = host.Backend.LastDrawing!.Commands.ToArray().Single(c => c.Kind == DrawKind.Picture);
        // The scaled rectangle is 600 × 600. PreserveAspect takes the smaller of 600 / 200 = 3 and
        // 600 / 100 = 6, so the picture becomes 600 × 300 about the same centre.
        Assert.Equal(new Vector2(width, height), command.Size);
        Assert.Equal(new Vector2(500, 500), command.Position);
        Assert.Equal(0.5f, command.Color.A);
    }

    [Fact]
    public void Without_a_picture_the_colour_fills_a_rotated_rounded_rectangle_and_transparent_draws_nothing()
    {
        var host = TestHost.Headless();
        var node = new Node("Box") { Position = new(100, 200), Size = new(50, 20) };
        node.Transform.Rotation = 30;
        var image = node.AddComponent(new Image { Color = Color.Black, CornerRadius = 4 });
        host.Show(new Node("Scene") { Children = { node } });
        host.Step();
        var rect = host.Backend.LastDrawing!.Commands[0];
        // The angle is rounded because float arithmetic may leave it slightly off 30.
        Assert.Equal((DrawKind.Rectangle, 30f, 4f), (rect.Kind, MathF.Round(rect.Rotation, 3), rect.Radius));
        image.Alpha = 0;
        // The new alpha needs another frame to reach the drawing.
        host.Step();
        Assert.Equal(0, host.Backend.LastDrawing!.Count);
    }
}
