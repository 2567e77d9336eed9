/*
 * Exercises a vertical ScrollView through its normalised position, drags, the wheel and clipping,
 * with the host advancing 20 ms a frame. The constructor builds the view and content, records the
 * reported positions and steps once, so every test starts at rest at the top. Moving towards the
 * end raises the content's y from 500 to 2500, and the expected numbers below rest on that range.
 */
using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Ui;

public class ScrollViewTests
{
    private readonly TestHost _host = TestHost.Headless(TimeSpan.FromMilliseconds(20));
    private readonly ScrollView _scroll;
    private readonly Node _content;
    private readonly List<float> _changes = new();

    public ScrollViewTests()
    {
        // A 1000-unit view centred at (540, 960) over content 3000 tall, pivot at its top.
        var scene = new Node("Scene") { Transform = { Pivot = Vector2.Zero }, Size = new(1080, 1920) };
        var view = scene.Children.Add(new Node("View") { Position = new(540, 960), Size = new(800, 1000) });
        view.AddComponent(new Image { Color = Color.Black });
        _content = view.Children.Add(new Node("Content") { Size = new(800, 3000), Transform = { Pivot = new(0.5f, 1f) } });
        // With the pivot at its top edge, y is where the content's top lies relative to the view's
        // centre, and 500 is half the view's height. The range is the 3000 - 1000 = 2000 units
        // that do not fit.
        _content.Position = new(0, 500);
        _content.AddComponent(new Image { Color = Color.White });
        _scroll = view.AddComponent(new ScrollView());
        _scroll.PositionChanged.Add(_changes.Add);
        _host.Show(scene);
        // The clipping test reads the last drawing without stepping, so a frame must have been
        // drawn by now.
        _host.Step();
    }

    [Theory]
    [InlineData(1f, 500f)]     // top of the content at the top of the view
    [InlineData(0f, 2500f)]    // bottom at the bottom
    [InlineData(0.5f, 1500f)]
    public void Normalised_position_places_the_content(float normalised, float contentY)
    {
        _scroll.NormalizedPosition = normalised;
        // The position follows y = 2500 - 2000 × normalised, so 0.5 gives 1500.
        Assert.Equal(contentY, _content.Position.Y, 2);
        Assert.Equal(normalised, _scroll.NormalizedPosition, 3);
    }

    [Fact]
    public void A_fast_drag_glides_on_decelerating_and_reports_its_position()
    {
        _host.Drag(new Vector2(540, 700), new Vector2(540, 1000), frames: 5);
        var afterRelease = _content.Position.Y;
        // The pointer moves 300 up, 60 a frame; 740 instead of 800 allows for up to one frame's
        // travel lost before the drag starts.
        Assert.True(afterRelease > 740, $"content followed the drag: {afterRelease}");
        _host.Step();
        var v1 = _scroll.Velocity;
        _host.Step(10);
        var v2 = _scroll.Velocity;
        Assert.True(v1 > 0 && v2 > 0 && v2 < v1, $"glide slows: {v1} then {v2}");
        Assert.True(_content.Position.Y > afterRelease);
        // Ten seconds are enough for the glide to end, and the speed must then be exactly zero,
        // not just small.
        _host.Step(500);
        Assert.Equal(0, _scroll.Velocity);
        Assert.InRange(_content.Position.Y, 500f, 2500f);
        Assert.NotEmpty(_changes);
        Assert.Equal(_scroll.NormalizedPosition, _changes[^1], 4);
    }

    [Fact]
    public void A_glide_keeps_its_rate_of_speed_after_a_second_and_moves_by_that_speed()
    {
        _host.Drag(new Vector2(540, 700), new Vector2(540, 900), frames: 5);
        _host.Step();
        var start = _scroll.Velocity;
        var y = _content.Position.Y;
        var travelled = 0f;
        // Fifty frames of 0.02 s make the one second over which the loss of speed is measured.
        for (var frame = 0; frame < 50; frame++)
        {
            _host.Step();
            // The speed is read after the step, so the sum matches only if a frame moves the
            // content by its already reduced speed.
            travelled += _scroll.Velocity * 0.02f;
        }
        // Reaching the end would disturb the glide and make the ratio below meaningless.
        Assert.True(_content.Position.Y < 2500, $"the glide stayed clear of the end: {_content.Position.Y}");
        // The default keeps 13.5 % of the speed after one second, whatever the frame length.
        Assert.Equal(0.135f, _scroll.Velocity / start, 3);
        Assert.Equal(y + travelled, _content.Position.Y, 1);
    }

    [Fact]
    public void Pulling_past_the_top_resists_and_springs_back()
    {
        _host.Drag(new Vector2(540, 900), new Vector2(540, 500), frames: 8);
        // The pointer pulls 400 down from the limit. Without resistance the content could get to
        // 500 - 400 = 100, so staying above that shows the pull is damped.
        Assert.True(_content.Position.Y < 500 && _content.Position.Y > 100, $"stretched with resistance: {_content.Position.Y}");
        _host.Step(100);
        Assert.Equal(500f, _content.Position.Y, 1);
        Assert.Equal(1f, _scroll.NormalizedPosition, 3);
    }

    [Fact]
    public void Wheel_moves_by_steps_and_stops_at_the_ends()
    {
        _host.TurnWheel(new Vector2(540, 960), -2);
        Assert.Equal(500f + 2 * _scroll.WheelStep, _content.Position.Y, 2);
        // Ten steps back after two forward would go past the top; unlike a drag, the wheel stops
        // right at the limit without stretching.
        _host.TurnWheel(new Vector2(540, 960), 10);
        Assert.Equal(500f, _content.Position.Y, 2);
    }

    [Fact]
    public void Content_is_clipped_to_the_view_and_rays_outside_it_miss_the_content()
    {
        var commands = _host.Backend.LastDrawing!.Commands.ToArray();
        var push = Array.FindIndex(commands, c => c.Kind == DrawKind.PushClip);
        // The view's own background is drawn before the clip begins, so the push cannot be the
        // first command.
        Assert.True(push > 0);
        // A clip is placed by its lower left corner: 540 - 400 = 140 and 960 - 500 = 460.
        Assert.Equal(new Vector2(140, 460), commands[push].Position);
        Assert.Equal(new Vector2(800, 1000), commands[push].Size);
        Assert.Equal(DrawKind.PopClip, commands[^1].Kind);
        // The content reaches below the view but is not hit there.
        Assert.Null(PointerRay.Topmost(_host.Loop.Roots, new Vector2(540, 300)));
        Assert.Equal(_content, PointerRay.Topmost(_host.Loop.Roots, new Vector2(540, 960))!.Node);
    }

    [Fact]
    public void A_disabled_scroll_view_does_not_move()
    {
        _scroll.IsEnabled = false;
        _host.Drag(new Vector2(540, 700), new Vector2(540, 1000), frames: 5);
        Assert.Equal(500f, _content.Position.Y);
    }
}
