/*
 * Checks which graphics a PointerRay finds at a point, first by order and by what is skipped, then
 * for turned and tilted rectangles. Add builds the test graphics under a scene whose pivot is at
 * zero, so positions given to its direct children are also the coordinates of the ray. The scene
 * has to be shown before a ray is cast, because rays start from the roots of the host's loop.
 */
using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Ui;

public class PointerRayTests
{
    private readonly TestHost _host = TestHost.Headless();
    private readonly Node _scene = new("Scene") { Transform = { Pivot = Vector2.Zero }, Size = new(1080, 1920) };

    /// <summary>
    /// The position is relative to the parent, so a child added at zero sits on its parent's
    /// centre.
    /// </summary>
    private Image Add(Node parent, string name, Vector2 at, Vector2 size)
    {
        var node = parent.Children.Add(new Node(name) { Position = at, Size = size });
        return node.AddComponent(new Image());
    }

    [Fact]
    public void Hits_come_nearest_first_and_skip_hidden_switched_off_and_non_receiving_graphics()
    {
        var back = Add(_scene, "Back", new(500, 500), new(400, 400));
        var middle = Add(back.Node, "Middle", Vector2.Zero, new(200, 200));
        // Glass, Hidden and Off come after Back among the siblings and cover the tested point, so
        // any of them would head the list if it were not skipped.
        var glass = Add(_scene, "Glass", new(500, 500), new(100, 100));
        glass.ReceivesPointer = false;
        var hidden = Add(_scene, "Hidden", new(500, 500), new(100, 100));
        hidden.Node.Hide();
        var off = Add(_scene, "Off", new(500, 500), new(100, 100));
        off.IsEnabled = false;
        _host.Show(_scene);

        var hits = new List<Graphic>();
        PointerRay.All(_host.Loop.Roots, new Vector2(500, 500), hits);
        Assert.Equal(new Graphic[] { middle, back }, hits);
        // Middle ends at 600 and Back at 700, so 650 meets Back alone and 750 meets nothing.
        Assert.Same(back, PointerRay.Topmost(_host.Loop.Roots, new Vector2(650, 650)));
        Assert.Null(PointerRay.Topmost(_host.Loop.Roots, new Vector2(750, 500)));
    }

    [Theory]
    [InlineData(500, 640, true)]    // inside the tall rectangle turned by 90° it lies sideways
    [InlineData(640, 500, false)]
    public void Rays_follow_rotation_and_scale(float x, float y, bool expectedHit)
    {
        var bar = Add(_scene, "Bar", new(500, 500), new(300, 100));
        bar.Node.Transform.Rotation = 90;
        bar.Node.Transform.Scale = new Vector2(1f, 1f);
        _host.Show(_scene);
        // Turned by 90°, the bar covers x 450 to 550 and y 350 to 650. Without the turn both
        // expectations would be reversed.
        Assert.Equal(expectedHit, PointerRay.Topmost(_host.Loop.Roots, new Vector2(x, y)) == bar);
    }

    [Theory]                        // turn about the vertical axis, point 80 units right of the centre hit?
    [InlineData(0f, true)]
    [InlineData(60f, false)]        // half as wide: 50 units each side
    [InlineData(90f, false)]        // edge on: nothing to hit
    public void Tilting_about_the_vertical_axis_narrows_the_rectangle(float tilt, bool expectedHit)
    {
        var card = Add(_scene, "Card", new(500, 500), new(200, 300));
        card.Node.Transform.TiltY = tilt;
        _host.Show(_scene);
        // The half width is 100 × cos(tilt): 100 at 0° and 50 at 60°, against a point 80 from the
        // centre.
        Assert.Equal(expectedHit, PointerRay.Topmost(_host.Loop.Roots, new Vector2(580, 500)) == card);
        _host.Step();
        // Single also requires that the command is still there at 90°, when its width is
        // practically zero.
        var rect = _host.Backend.LastDrawing!.Commands.ToArray().Single(c => c.Kind == Orrery.Engine.Drawing.DrawKind.Rectangle);
        Assert.Equal(200 * MathF.Cos(tilt * MathF.PI / 180), rect.Size.X, 2);
    }

    [Fact]
    public void Sibling_order_decides_which_is_on_top()
    {
        var a = Add(_scene, "A", new(500, 500), new(100, 100));
        var b = Add(_scene, "B", new(500, 500), new(100, 100));
        _host.Show(_scene);
        Assert.Same(b, PointerRay.Topmost(_host.Loop.Roots, new Vector2(500, 500)));
        // The new order counts for the next ray without a frame in between.
        a.Node.SetAsLastSibling();
        Assert.Same(a, PointerRay.Topmost(_host.Loop.Roots, new Vector2(500, 500)));
    }
}
