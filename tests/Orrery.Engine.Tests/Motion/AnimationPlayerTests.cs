/*
 * Checks the animation player by stepping a headless host and reading the pose that its clips
 * leave on a node. The constructor gives the Field node an image and a player with four clips, one
 * started by a trigger and one by a flag; each test then shows the node in a scene and starts a
 * clip. xUnit makes a new instance per test, so no pose, flag or trigger carries over. The last
 * test adds a second player as a control for decoration.
 */
using System.Numerics;
using Orrery.Engine.Motion;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Motion;

public class AnimationPlayerTests
{
    /// <summary>
    /// A frame lasts 0.1 s, so Step(n) moves a clip on by n tenths of a second; the expected poses
    /// below depend on this.
    /// </summary>
    private readonly TestHost _host = TestHost.Headless(TimeSpan.FromMilliseconds(100));
    private readonly Node _field = new("Field") { Position = new(100, 100) };
    private readonly AnimationPlayer _player;
    private readonly Image _image;

    public AnimationPlayerTests()
    {
        _image = _field.AddComponent(new Image());
        // CheckName goes from x 100 to 120 in 0.2 s and back in the next 0.2 s; the second move
        // starts where the first ends, so the position does not jump.
        _player = _field.AddComponent(new AnimationPlayer())
            .Add(new AnimationClip("CheckName")
                .Move("", new(100, 100), new(120, 100), 0, 0.2f)
                .Move("", new(120, 100), new(100, 100), 0.2f, 0.2f))
            .Add(new AnimationClip("Spin", ClipWrap.Loop).Rotate("", 0, 360, 0, 1f))
            .Add(new AnimationClip("Appear").Fade("", 0, 1, 0, 0.5f, Ease.OutQuad))
            .Add(new AnimationClip("Flip").TurnOver("", 0, 180, 0, 0.4f))
            .OnTrigger("CheckName", "CheckName")
            .WhenFlag("Rotation", true, "Spin");
    }

    [Fact]
    public void A_trigger_plays_its_clip_through_its_steps_and_holds_the_end()
    {
        _host.Show(new Node("Scene") { Children = { _field } });
        _player.SetTrigger("CheckName");
        _host.Step();                               // trigger used, 0.1 s in
        Assert.False(_player.IsTriggerSet("CheckName"));
        Assert.Equal(110f, _field.Position.X, 3);
        _host.Step(2);                              // 0.3 s: back half way
        Assert.Equal(110f, _field.Position.X, 3);
        // At 0.8 s the 0.4 s clip is long over: it keeps its last pose and no longer counts as
        // playing.
        _host.Step(5);
        Assert.Equal(100f, _field.Position.X, 3);
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void A_flag_starts_a_looping_clip_and_switching_the_player_off_freezes_it()
    {
        _host.Show(new Node("Scene") { Children = { _field } });
        _player.SetFlag("Rotation", true);
        _host.Step(15);                             // 1.5 s of a 1 s loop
        // The loop wraps 1.5 s to 0.5 s, half of the 360 degree turn.
        Assert.Equal(180f, _field.Transform.Rotation, 2);
        _player.IsEnabled = false;
        _host.Step(3);
        Assert.Equal(180f, _field.Transform.Rotation, 2);
        _player.IsEnabled = true;
        _host.Step();
        // One frame adds 36 degrees to the frozen 180. The three frames spent switched off are not
        // made up for.
        Assert.Equal(216f, _field.Transform.Rotation, 2);
        Assert.True(_player.GetFlag("Rotation"));
    }

    [Fact]
    public void The_default_clip_replays_each_time_the_node_is_shown_and_hiding_clears_flags()
    {
        _player.DefaultClip = "Appear";
        var scene = _host.Show(new Node("Scene") { Children = { _field } });
        // No frame has run yet: showing the node already applies the start pose of the default
        // clip, so the image does not appear at full alpha first.
        Assert.Equal(0f, _image.Alpha);
        _host.Step(5);
        Assert.Equal(1f, _image.Alpha, 3);
        _player.SetFlag("Rotation", true);
        _field.Hide();
        _field.Show();
        // Alpha had reached 1, so 0 shows that the clip began again when the node was shown.
        Assert.Equal(0f, _image.Alpha);
        Assert.False(_player.GetFlag("Rotation"));
        Assert.Equal(new Vector2(100, 100), scene.Find("Field")!.Position);
    }

    [Fact]
    public void Play_by_name_turns_a_card_over_and_an_unknown_name_changes_nothing()
    {
        _host.Show(new Node("Scene") { Children = { _field } });
        _player.Play("Nope");
        // An unknown name neither throws nor sets a current clip.
        Assert.Null(_player.CurrentClip);
        _player.Play("Flip");
        _host.Step(2);
        // 0.2 s of the 0.4 s clip is half of the 180 degrees; five more frames pass the end and
        // hold 180.
        Assert.Equal(90f, _field.Transform.TiltY, 3);
        _host.Step(5);
        Assert.Equal(180f, _field.Transform.TiltY, 3);
    }

    /// <summary>
    /// InQuad squares t, so 0.5 gives 0.25, and OutQuad mirrors it to 0.75. PingPong is on its way
    /// back at 0.75, hence 0.5. OutBack must land on 1 although it overshoots before the end.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.PingPong, 0.75f, 0.5f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    public void Easing_curves(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Apply(ease, t), 4);

    [Theory]                                        // still always, resting, the spinning node marked or its parent
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void Decoration_holds_its_pose_while_the_window_rests_or_motion_is_reduced_and_goes_on_after(
        bool isStillAlways, bool isResting, bool isParentMarked)
    {
        // The mark sits either on the parent or on the spinning node itself; both rows expect the
        // same hold, so a marked parent covers its children.
        var sky = new Node("Sky") { IsDecoration = isParentMarked, Children = { _field } };
        _field.IsDecoration = !isParentMarked;
        var plain = new Node("Plain");
        // This player runs the same spin outside the decoration, which shows that the hold does
        // not stop the whole loop.
        var plainPlayer = plain.AddComponent(new AnimationPlayer()).Add(new AnimationClip("Spin", ClipWrap.Loop).Rotate("", 0, 360, 0, 1f));
        _host.Show(new Node("Scene") { Children = { sky, plain } });
        _player.Play("Spin");
        plainPlayer.Play("Spin");
        _host.Step(2);
        _host.Loop.Decoration.IsStillAlways = isStillAlways;
        _host.Backend.IsResting = isResting;

        _host.Step(3);
        Assert.Equal(0.2f, _player.ClipTime, 3);            // held
        // 0.2 s before the hold plus the three frames during it make 0.5 s.
        Assert.Equal(0.5f, plainPlayer.ClipTime, 3);        // not decoration: moves on

        _host.Loop.Decoration.IsStillAlways = false;
        _host.Backend.IsResting = false;
        _host.Step();
        Assert.Equal(0.3f, _player.ClipTime, 3);            // goes on from where it stood
    }
}
