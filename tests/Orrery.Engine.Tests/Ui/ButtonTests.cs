/*
 * Covers Button from pointer input to click actions and tint. The constructor shows a scene with
 * one button over an image and runs a frame, so every test starts from a settled normal state.
 * Tests either use Click, which finds the node by path and throws if the pointer cannot reach it,
 * or queue raw pointer events on the backend, which take effect in the next Step. Pointer and node
 * positions share the same numbers here: (540, 960) hits the button.
 */
using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Ui;

public class ButtonTests
{
    private readonly TestHost _host = TestHost.Headless();
    private readonly Node _scene;
    private readonly Button _button;
    private readonly Image _image;
    private int _clicks;

    public ButtonTests()
    {
        _scene = new Node("Scene") { Size = new(1080, 1920), Transform = { Pivot = Vector2.Zero } };
        var node = _scene.Children.Add(new Node("Ok") { Position = new(540, 960), Size = new(300, 120) });
        _image = node.AddComponent(new Image { Color = new Color(0.2f, 0.4f, 0.6f) });
        // Every state has its own colour, so a tint identifies its state. With a fade time of 0
        // the tint arrives within a single step.
        _button = node.AddComponent(new Button
        {
            NormalColor = Color.White, HighlightedColor = new(0.9f, 0.9f, 0.9f), PressedColor = new(0.5f, 0.5f, 0.5f),
            SelectedColor = new(0.8f, 0.8f, 0.8f), DisabledColor = new(0.3f, 0.3f, 0.3f, 0.5f), FadeDuration = 0,
        });
        _button.Clicked.Add(() => _clicks++);
        _host.Show(_scene);
        _host.Step();
    }

    [Fact]
    public void Click_through_the_ray_runs_the_actions_and_leaves_the_button_selected()
    {
        _host.Click("Scene/Ok");
        Assert.Equal(1, _clicks);
        // Moved off the button, so the state seen is the selection that the click left behind and
        // not the pointer resting there.
        _host.Backend.MovePointer(new Vector2(10, 10));
        _host.Step();
        Assert.Equal(ButtonState.Selected, _button.State);
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f), _image.Tint);
        // State colours go into Tint alone; the image's own colour must survive them.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), _image.Color);
    }

    [Theory]
    [InlineData(false, false, ButtonState.Normal)]
    [InlineData(true, false, ButtonState.Highlighted)]
    [InlineData(true, true, ButtonState.Pressed)]
    public void Tint_follows_the_pointer_state(bool isOver, bool isDown, ButtonState expected)
    {
        _host.Backend.MovePointer(isOver ? new Vector2(540, 960) : new Vector2(5, 5));
        _host.Backend.SetPointerDown(isDown);
        _host.Step();
        Assert.Equal(expected, _button.State);
        Assert.Equal(_button.TintOf(expected), _image.Tint);
    }

    [Fact]
    public void Tint_fades_over_the_fade_time_times_the_multiplier()
    {
        _button.FadeDuration = 0.1f;
        _button.ColorMultiplier = 1f;
        _button.IsInteractable = false;
        _host.Step(); // 0.02 s of 0.1 s
        // One step covers 0.02 / 0.1 = 0.2 of the way from white: red goes from 1 to 1 - 0.7 × 0.2
        // = 0.86 and alpha to 0.9.
        var expectedFirst = Color.Lerp(Color.White, _button.DisabledColor, 0.2f);
        AssertClose(expectedFirst, _image.Tint);
        // Six steps make 0.12 s, past the fade time, so the tint must rest on the target and not
        // run beyond it.
        _host.Step(5);
        AssertClose(_button.DisabledColor, _image.Tint);
    }

    [Fact]
    public void A_disabled_button_ignores_clicks_and_removed_actions_do_not_run()
    {
        _button.IsInteractable = false;
        _host.Click("Scene/Ok");
        Assert.Equal(0, _clicks);
        // Interaction is turned back on first, so the second click can fail to count only because
        // the actions are gone.
        _button.IsInteractable = true;
        _button.Clicked.RemoveAll();
        _host.Click("Scene/Ok");
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_press_runs_the_actions_bound_when_it_began_even_if_one_rebinds_them()
    {
        var log = new List<string>();
        _button.Clicked.RemoveAll();
        _button.Clicked.Add(() =>
        {
            log.Add("a");
            _button.Clicked.RemoveAll();
            _button.Clicked.Add(() => log.Add("c"));
            _button.Clicked.Add(() => log.Add("d"));
        });
        _button.Clicked.Add(() => log.Add("b"));

        _host.Click("Scene/Ok");
        // The first action clears the list while it is being run, yet "b" still follows and "c"
        // and "d" wait for the next press.
        Assert.Equal(new[] { "a", "b" }, log);
        _host.Click("Scene/Ok");
        Assert.Equal(new[] { "a", "b", "c", "d" }, log);
    }

    [Fact]
    public void Hidden_or_covered_buttons_fail_the_click()
    {
        var cover = _scene.Children.Add(new Node("Cover") { Position = new(540, 960), Size = new(1080, 1920) });
        // A fully transparent image still stops the ray, so what counts as covered is not what can
        // be seen.
        cover.AddComponent(new Image { Color = Color.Clear });
        Assert.Throws<TestHostException>(() => _host.Click("Scene/Ok"));
        cover.Hide();
        _host.Click("Scene/Ok");
        Assert.Equal(1, _clicks);
        _host.Get("Scene/Ok").Hide();
        // Click reports an unreachable button by throwing, so a test cannot pass by clicking on
        // nothing.
        Assert.Throws<TestHostException>(() => _host.Click("Scene/Ok"));
    }

    [Fact]
    public void A_click_shorter_than_a_frame_still_clicks()
    {
        // Tap queues a press and a release before the frame runs. Looking only at the pointer's
        // state at the frame would find it up and miss the click.
        _host.Backend.Tap(new Vector2(540, 960));
        _host.Step();
        Assert.Equal(1, _clicks);
        Assert.False(_host.Loop.Input.IsPointerDown);
    }

    [Fact]
    public void Every_tap_of_one_frame_clicks_where_it_happened_in_order()
    {
        var other = 0;
        var far = _scene.Children.Add(new Node("Far") { Position = new(540, 1600), Size = new(300, 120) });
        far.AddComponent(new Image());
        far.AddComponent(new Button()).Clicked.Add(() => other++);
        _host.Step();
        _host.Backend.Tap(new Vector2(540, 960));
        _host.Backend.Tap(new Vector2(540, 1600));
        _host.Backend.Tap(new Vector2(540, 960));
        _host.Backend.MovePointer(new Vector2(10, 10));
        _host.Step();
        // Three taps and a move share one frame: two land on the first button and one on the
        // other. Using the final position (10, 10) for them all would give no clicks.
        Assert.Equal((2, 1), (_clicks, other));
        Assert.Equal(new Vector2(10, 10), _host.Loop.Input.PointerPosition);
    }

    [Fact]
    public void A_press_and_a_release_far_apart_in_one_frame_are_not_a_click()
    {
        _host.Backend.MovePointer(new Vector2(540, 960));
        _host.Backend.SetPointerDown(true);
        _host.Backend.MovePointer(new Vector2(540, 1500));
        _host.Backend.SetPointerDown(false);
        _host.Step();
        Assert.Equal(0, _clicks);
        // Both button events are kept for the frame, so the click is rejected for the distance
        // between them and not because one was lost.
        Assert.Equal(2, _host.Loop.Input.PointerButtons.Count);
    }

    [Fact]
    public void Releasing_over_another_receiver_is_not_a_click()
    {
        _host.Backend.MovePointer(new Vector2(540, 960));
        _host.Backend.SetPointerDown(true);
        // This frame separates press and release, so the button must remember where the press
        // began; the release then comes 540 units away, off its 300 by 120 area.
        _host.Step();
        _host.Backend.MovePointer(new Vector2(540, 1500));
        _host.Backend.SetPointerDown(false);
        _host.Step();
        Assert.Equal(0, _clicks);
    }

    /// <summary>
    /// Compares to three decimals, because blending floats leaves small rounding differences.
    /// </summary>
    private static void AssertClose(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
